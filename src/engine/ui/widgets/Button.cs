namespace QuorVale.Runtime;

/// <summary>Raises <see cref="Clicked"/> when it is pressed and released without a drag in between.</summary>
public class Button : Control, IClickListener
{
    public Callbacks Clicked { get; } = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            Clicked.Invoke();
        }
    }
}
