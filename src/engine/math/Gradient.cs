/*
 * Holds four corner colours as an immutable value; tinting yields a new gradient.
 */
namespace QuorVale.Runtime;

/// <summary>A colour for each corner of a rectangle.</summary>
public readonly record struct Gradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public Gradient(Color top, Color bottom)
        : this(top, top, bottom, bottom)
    {
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, so a white tint changes nothing.
    /// </summary>
    public static Gradient operator *(Gradient gradient, Color tint) =>
        new(gradient.TopLeft * tint, gradient.TopRight * tint, gradient.BottomLeft * tint, gradient.BottomRight * tint);
}
