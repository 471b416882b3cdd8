namespace QuorVale.UI;

/// <summary>The distances between things.</summary>
public static class Gap
{
    public const float None = 0;
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 40;
    public const float Huge = 64;

    /// <summary>Between anything and the edge of the screen.</summary>
    public const float Margin = 24;
}
