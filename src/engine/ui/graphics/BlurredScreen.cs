namespace QuorVale.Runtime;

/// <summary>Shows a blurred still of the screen, for the back of a popup.</summary>
public sealed class BlurredScreen : Graphic
{
    private const int Reduction = 8;
    private const float Radius = 2.5f;

    /// <summary>Twice the still's own width is as sharp a picture as the shrinking and blurring can use.</summary>
    private const int SampledWidth = 2 * Screen.Width / Reduction;

    private Sprite? _still;

    /// <summary>Whether a still has been asked for; without a window it never arrives.</summary>
    public bool HasCaptured { get; private set; }

    protected internal override bool IsOpaque => _still is not null && Color.A >= 1f;

    /// <summary>Takes the screen as it was last drawn. It works while this object is inactive.</summary>
    public void Capture()
    {
        HasCaptured = true;
        ScreenCapture.Request(
            screen => _still = Sprite.FromPixels(Name, screen.Blurred(Screen.Width / Reduction, Screen.Height / Reduction, Radius)),
            width: SampledWidth);
    }

    protected override void Paint(Painter painter)
    {
        if (_still is not null)
        {
            painter.Draw(painter.Atlas.Get(_still, _still.Size), UiRect.Rect, Color);
        }
    }
}
