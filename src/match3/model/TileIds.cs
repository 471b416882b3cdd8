namespace QuorVale.Match3;

/// <summary>The tile ids that the rules single out, as the integers that the grid stores.</summary>
public static class TileIds
{
    public const int Empty = -1;

    /// <summary>No gem in particular; every real gem has a greater id.</summary>
    public const int None = (int)GemType.ALL_GEM_TYPE;
    public const int Bomb = (int)GemType.BOMB;
    public const int Disco = (int)GemType.DISCO;
    public const int Rainbow = (int)GemType.RAINBOW;
}
