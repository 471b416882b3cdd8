namespace QuorVale.Services.Blueprints;

/// <summary>The size and background tiles of a tour's level map.</summary>
public sealed record MapBGData
{
    public IReadOnlyList<MapBGItemData> Bgs { get; init; } = [];

    public MapPos Size { get; init; }
}
