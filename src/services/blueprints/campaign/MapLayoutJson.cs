using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuorVale.Services.Blueprints;

/// <summary>Reads the level-map layouts that the campaign table carries as JSON, whose keys may be in camel case or snake case.</summary>
internal static class MapLayoutJson
{
    private const string SnakeCaseTileKey = "bg_name";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <summary>The layout, or null for a text that is empty or cannot be read: the map then does without it.</summary>
    public static T? Parse<T>(string? json)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            return WithMemberNames(JsonNode.Parse(json)).Deserialize<T>(Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static JsonNode? WithMemberNames(JsonNode? node) => node switch
    {
        JsonObject map => new JsonObject(map.Select(pair => KeyValuePair.Create(MemberName(pair.Key), WithMemberNames(pair.Value)))),
        JsonArray items => new JsonArray([.. items.Select(WithMemberNames)]),
        _ => node?.DeepClone(),
    };

    private static string MemberName(string key) =>
        key.Equals(SnakeCaseTileKey, StringComparison.OrdinalIgnoreCase) ? nameof(MapBGItemData.BgSprite) : key.Replace("_", "");
}
