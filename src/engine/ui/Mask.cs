namespace QuorVale.Runtime;

/// <summary>Clips the drawing and the hits of everything below its object to the object's upright rectangle.</summary>
public sealed class Mask : Behaviour
{
    public Insets Padding { get; set; }

    internal Rect Area => UiRect.WorldRect.Inset(Padding);
}
