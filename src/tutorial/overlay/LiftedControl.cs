using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>
/// Draws its object over the tutorial's shade for as long as it is there, and keeps a list from scrolling the object away.
/// </summary>
internal sealed class LiftedControl : Behaviour, IDragListener, IWheelListener
{
    private (bool Overrides, SortingLayer Layer, int Order) _home;

    public static void Lift(SceneObject target) => target.GetOrAdd<LiftedControl>();

    public static void Lower(SceneObject? target)
    {
        if (target.IsAlive())
        {
            target.Get<LiftedControl>()?.DestroyNow();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnWheel(PointerEvent pointer)
    {
    }

    protected override void OnCreate()
    {
        var canvas = GetOrAdd<Canvas>();
        GetOrAdd<Raycaster>();
        _home = (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder);
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, TutorialSorting.Layer, TutorialSorting.LiftedControls);
    }

    protected override void OnDestroy()
    {
        if (Get<Canvas>() is { } canvas)
        {
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = _home;
        }
    }
}
