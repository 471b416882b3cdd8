using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The logical screen. It never changes: the host scales it into whatever window there is.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Logical pixels per inch, as on a phone of this resolution.</summary>
    public const float Dpi = 400f;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);
}
