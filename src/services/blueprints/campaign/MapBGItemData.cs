using System.Text.Json.Serialization;

namespace QuorVale.Services.Blueprints;

/// <summary>One background tile of a level map.</summary>
public sealed record MapBGItemData
{
    public MapPos Pos { get; init; }

    [JsonPropertyName("bg_name")]
    public string? BgSprite { get; init; }
}
