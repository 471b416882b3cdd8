namespace QuorVale.Match3;

/// <summary>A script that replaces the board's random choices until it is used up.</summary>
public sealed class EngineBoardTutorial
{
    /// <summary>Column to the tile ids that its refills take first, filling from the bottom up.</summary>
    public IDictionary<int, List<int>>? SetupRefillBoard { get; set; } = new OrderedDictionary<int, List<int>>();

    /// <summary>The cells that the next disco and rainbow combination destroys.</summary>
    public List<BoardPosition>? RainbowAndDiscoComboGemsDestroyed { get; set; }
}
