/*
 * Routes enabling, disabling and changed settings into one layout request for the behaviour's
 * rectangle.
 */
namespace QuorVale.Runtime;

/// <summary>A behaviour whose presence and settings affect the layout of its rectangle.</summary>
public abstract class LayoutBehaviour : Behaviour
{
    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    /// <summary>
    /// Setters go through here so that assigning an equal value queues no rebuild.
    /// </summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            InvalidateLayout();
        }
    }

    protected virtual void InvalidateLayout()
    {
        // Settings may be assigned before the behaviour is attached.
        if (IsAttached && Transform is UiRect rect)
        {
            Layout.Invalidate(rect);
        }
    }
}
