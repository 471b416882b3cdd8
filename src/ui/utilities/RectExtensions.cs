/*
 * Derives new rectangles by changing one part of a copy, so the receiver keeps its values and the
 * result must be used.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Rectangles derived from a rectangle.</summary>
public static class RectExtensions
{
    extension(Rect rect)
    {
        /// <summary>The top is the side of the lower y here, as on a page.</summary>
        public Rect BufferRect(float leftBuffer, float rightBuffer, float topBuffer, float botBuffer) =>
            rect.Inset(new Insets(leftBuffer, botBuffer, rightBuffer, topBuffer));

        public Rect SetX(float x) => rect with { X = x };

        public Rect SetY(float y) => rect with { Y = y };

        public Rect SetWidth(float width) => rect with { Width = width };

        // Widens or leaves alone: a width of 80 stays 80 when 50 is asked for.
        public Rect SetWidthIfLarger(float width) => rect.SetWidth(MathF.Max(rect.Width, width));

        public Rect SetHeight(float height) => rect with { Height = height };

        public Rect SetHeightIfLarger(float height) => rect.SetHeight(MathF.Max(rect.Height, height));

        public Rect LeftHalf() => rect.SetWidth(rect.Width / 2);

        // The centre is that of the whole rectangle: X 10 and width 100 give X 60 and width 50.
        public Rect RightHalf() => rect.LeftHalf().SetX(rect.Center.X);
    }
}
