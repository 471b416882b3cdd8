using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Where a picture lies in a texture.</summary>
public readonly record struct AtlasRegion(Texture Texture, Vector2 UvBottomLeft, Vector2 UvTopRight)
{
    /// <summary>The texture coordinate at a fraction of the picture: (0, 0) is its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction) => UvBottomLeft + ((UvTopRight - UvBottomLeft) * fraction);

    public AtlasRegion Part(Rect fraction) => new(Texture, UvAt(fraction.Min), UvAt(fraction.Max));
}
