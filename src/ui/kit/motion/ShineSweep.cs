/*
 * Paints a gleam as two mirrored slanted quads, bright along their shared edge and clear at the
 * outer ones, at a place worked out from the unscaled clock alone.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A slanted gleam that crosses its rectangle now and then, unless it lies on a control that cannot be used.</summary>
public sealed class ShineSweep : Graphic
{
    private const double Period = 2.8;
    private const double SweepSeconds = 0.7;
    private const float Brightness = 0.55f;

    public ShineSweep() => (RaycastTarget, Additive) = (false, true);

    protected override void Paint(Painter painter)
    {
        // Runs from 0 to 4 in each period, and only the part below 1 is drawn: 0.35 seconds in it
        // is 0.5, at 1.4 seconds it is 2 and nothing shows.
        var progress = (float)(Clock.UnscaledTime % Period / SweepSeconds);
        if (progress >= 1 || Transform.Parent?.Get<Control>() is { Interactable: false })
        {
            return;
        }

        var rect = UiRect.Rect;
        var breadth = MathF.Min(rect.Height, rect.Width) * 0.3f;
        // Leaves one breadth free on the left but two on the right, because the slant adds one at
        // the top; so the quads stay inside the rectangle.
        var x = float.Lerp(rect.Left + breadth, rect.Right - (2 * breadth), progress);
        var lit = Color.WithAlpha(Color.A * Brightness * MathF.Sin(progress * MathF.PI));
        var white = painter.Atlas.White;
        for (var side = -1; side <= 1; side += 2)
        {
            var edge = x + (side * breadth);
            painter.Quad(
                white.Texture,
                new Corner(new Vector2(x, rect.Bottom), white.UvBottomLeft, lit),
                new Corner(new Vector2(edge, rect.Bottom), white.UvBottomLeft, Color.Clear),
                new Corner(new Vector2(edge + breadth, rect.Top), white.UvBottomLeft, Color.Clear),
                new Corner(new Vector2(x + breadth, rect.Top), white.UvBottomLeft, lit));
        }
    }
}
