namespace QuorVale.Services.Blueprints;

/// <summary>The place and pictures of one level's node on the level map.</summary>
public sealed record MapItemData
{
    public MapPos Pos { get; init; }

    public MapPos StadiumIconOffset { get; init; }

    public float StadiumIconScale { get; init; }

    public string? StadiumIcon { get; init; }

    public MapPos LineIconOffset { get; init; }

    public string? LineIcon { get; init; }

    public string? LineIconS { get; init; }

    public int LineRotation { get; init; }

    public string? StadiumName { get; init; }
}
