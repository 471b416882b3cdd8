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
        where T : class => TryParse<T>(json, out var layout) ? layout : null;

    /// <summary>False for a text that cannot be read; an empty text reads as no layout.</summary>
    public static bool TryParse<T>(string? json, out T? layout)
        where T : class
    {
        layout = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            return true;
        }

        try
        {
            layout = JsonSerializer.Deserialize<T>(json, Options);
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return false;
        }
    }
}
