using System.Text.Json;

namespace QuorVale.Services.Blueprints;

/// <summary>Reads the level-map layouts that the campaign table carries as JSON, under their snake-case keys.</summary>
internal static class MapLayoutJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
    };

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
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }
}
