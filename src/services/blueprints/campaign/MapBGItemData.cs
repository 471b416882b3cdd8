namespace QuorVale.Services.Blueprints;

/// <summary>One background tile of a level map.</summary>
public sealed record MapBGItemData
{
    public MapPos Pos { get; init; }

    public string? BgSprite { get; init; }
}
