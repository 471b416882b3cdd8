namespace QuorVale.Runtime;

/// <summary>
/// Marks what the pointer can talk to. An event goes to the nearest object, from the one hit upwards, that listens for it.
/// </summary>
public interface IPointerListener;

public interface IPressListener : IPointerListener
{
    void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>
    /// Follows every press: when the button goes up, wherever the pointer is, or when a drag of another object takes over.
    /// </summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}

public interface IClickListener : IPointerListener
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, these reach every listening ancestor of what the pointer is over.</summary>
public interface IHoverListener : IPointerListener
{
    void OnEnter(PointerEvent pointer)
    {
    }

    void OnExit(PointerEvent pointer)
    {
    }
}

public interface IDragListener : IPointerListener
{
    /// <summary>At the press, before it is known whether a drag follows.</summary>
    void OnDragPossible(PointerEvent pointer)
    {
    }

    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    /// <summary>After the release and after the click, if there is one.</summary>
    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelListener : IPointerListener
{
    void OnWheel(PointerEvent pointer);
}
