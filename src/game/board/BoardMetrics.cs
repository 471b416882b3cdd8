namespace QuorVale.Game.Board;

/// <summary>The board's measurements, in logical pixels.</summary>
public static class BoardMetrics
{
    public const float Cell = 143;

    /// <summary>The picture of a gem, which leaves its cell a small margin.</summary>
    public const float Gem = 138;

    public const float Height = 744;

    /// <summary>From the top of the screen to the top of the board's frame.</summary>
    public const float Top = 1022;
}
