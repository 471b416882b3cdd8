namespace QuorVale.UI;

/// <summary>How many seconds the standard motions take.</summary>
public static class Pace
{
    public const float Press = 0.07f;
    public const float Enter = 0.24f;
    public const float Leave = 0.13f;
    public const float Pop = 0.3f;
    public const float CountUp = 0.6f;

    /// <summary>Between the entrances of things that appear one after another.</summary>
    public const float Stagger = 0.06f;
}
