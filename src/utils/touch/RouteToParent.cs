using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>
/// Hands each pointer event on to every handler of its kind on the nearest ancestor that has one, so that a drag on a cell
/// scrolls its list.
/// </summary>
public sealed class RouteToParent : Behaviour, IDragListener, IClickListener, IPressListener
{
    public bool PassDrag { get; set; } = true;

    public bool PassEndDrag { get; set; } = true;

    public bool PassBeginDrag { get; set; } = true;

    public bool PassClick { get; set; } = true;

    public bool PassPointerDown { get; set; } = true;

    public bool PassPointerUp { get; set; } = true;

    public void OnDragBegin(PointerEvent pointer) => Route<IDragListener>(PassBeginDrag, listener => listener.OnDragBegin(pointer));

    public void OnDrag(PointerEvent pointer) => Route<IDragListener>(PassDrag, listener => listener.OnDrag(pointer));

    public void OnDragEnd(PointerEvent pointer) => Route<IDragListener>(PassEndDrag, listener => listener.OnDragEnd(pointer));

    public void OnClick(PointerEvent pointer) => Route<IClickListener>(PassClick, listener => listener.OnClick(pointer));

    public void OnPress(PointerEvent pointer) => Route<IPressListener>(PassPointerDown, listener => listener.OnPress(pointer));

    public void OnRelease(PointerEvent pointer) => Route<IPressListener>(PassPointerUp, listener => listener.OnRelease(pointer));

    private void Route<T>(bool pass, Action<T> deliver)
        where T : class
    {
        if (!pass)
        {
            return;
        }

        GUIUtils.DoForParents(Transform, deliver);
    }
}
