using System.Text.Json.Nodes;

namespace QuorVale.Analytics.Publisher;

/// <summary>Something that the service has sent back about a user.</summary>
public abstract class ServerContent
{
    public JsonNode? Content { get; set; }

    /// <summary>False once the service has withdrawn it.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The contents of a JSON array. What is no content is logged and passed over.</summary>
    internal static List<ServerContent> ReadAll(JsonNode? array, SkerryLogger logger) =>
        [.. (array as JsonArray ?? []).Select(entry => Read(entry, logger)).OfType<ServerContent>()];

    private static UserProperty? Read(JsonNode? entry, SkerryLogger logger)
    {
        if (entry is not JsonObject fields)
        {
            logger.Info($"Invalid content format {entry?.ToJsonString()}");
        }
        else if (fields["type"]?.ToString() is not { } type)
        {
            logger.Error($"type field missing on Skerry server content: {fields.ToJsonString()}");
        }
        else if (type != UserProperty.Type)
        {
            logger.Warning($"Unknown Skerry server content type: {type}");
        }
        else if (fields["name"] is { } name && fields.TryGetPropertyValue("value", out var value))
        {
            return new UserProperty(name.ToString()) { Content = value };
        }
        else
        {
            logger.Error($"Invalid user property content: {fields.ToJsonString()}");
        }

        return null;
    }
}
