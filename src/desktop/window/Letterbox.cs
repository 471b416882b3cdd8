using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Desktop;

/// <summary>Where the logical screen lies in a window of some size: as large as fits, and centred.</summary>
public readonly record struct Letterbox(Vector2 WindowPixels)
{
    /// <summary>Device pixels per logical pixel.</summary>
    public float Density => MathF.Max(MathF.Min(WindowPixels.X / Screen.Width, WindowPixels.Y / Screen.Height), 0.01f);

    /// <summary>In whole pixels from the window's bottom left.</summary>
    public Rect Viewport
    {
        get
        {
            var size = Vector2.Round(Screen.Size * Density);
            return new Rect(Vector2.Truncate((WindowPixels - size) / 2f), size);
        }
    }

    /// <summary>From a point of the window, as a fraction of its size measured from the top left, to the logical screen.</summary>
    public Vector2 ToScreen(Vector2 windowFraction) =>
        ((new Vector2(windowFraction.X, 1f - windowFraction.Y) * WindowPixels) - Viewport.Min) / Viewport.Size * Screen.Size;

    /// <summary>The reverse of <see cref="ToScreen"/>.</summary>
    public Vector2 ToWindowFraction(Vector2 screenPoint)
    {
        var fromBottom = ((screenPoint / Screen.Size * Viewport.Size) + Viewport.Min) / WindowPixels;
        return new Vector2(fromBottom.X, 1f - fromBottom.Y);
    }
}
