namespace QuorVale.Match3;

/// <summary>The size and the rules of a board.</summary>
public sealed class BoardInitData
{
    public const int Unseeded = -1;

    public int Row { get; set; }

    public int Column { get; set; }

    /// <summary>The tile ids dealt by fills and refills: at least three different ones.</summary>
    public int[] AvailableGemType { get; set; } = [];

    /// <summary>The keys are the tile ids that count as special.</summary>
    public Dictionary<int, int> SpecialGemType { get; set; } = [];

    /// <summary>Tile id to the <see cref="SpecialExplosion"/> of that gem. A board with discos needs their entry.</summary>
    public Dictionary<int, int> SingleExplosionByGemType { get; set; } = [];

    public int RandomSeed { get; set; } = Unseeded;

    /// <summary>The keys are the tile ids that never join a run and that blasts pass over.</summary>
    public Dictionary<int, int> IgnoreTileIds { get; set; } = [];

    /// <summary>Run length to the special gem it leaves. Earlier entries get the first pick of the runs.</summary>
    public OrderedDictionary<int, GemType> SpecialGemWithNumberInitial { get; set; } = [];

    /// <summary>How many random gems a disco swapped with a rainbow destroys.</summary>
    public int RainBowAndDiscoDestroyNumberGem { get; set; }
}
