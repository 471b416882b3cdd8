using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>The events that wait for a package. While the client is stopped they rest in a file, without their signing key.</summary>
internal sealed class EventQueue(SkerryLogger logger)
{
    private const int EventsPerPackage = 20;

    private readonly List<QueuedEvent> _events = [];

    private static string SavePath => Path.Combine(GameHost.ProfileFolder, Skerry.QueueFile);

    public void Append(QueuedEvent queued)
    {
        lock (_events)
        {
            _events.Add(queued);
        }
    }

    public void PutBack(IEnumerable<QueuedEvent> events)
    {
        lock (_events)
        {
            _events.InsertRange(0, events);
        }
    }

    /// <summary>Null when the queue is empty.</summary>
    public EventPackage? ExtractPackage() =>
        Take(() => _events.Take(EventsPerPackage).TakeWhile(queued => queued.SharesPackageWith(_events[0])).Count()) is { Count: > 0 } run
            ? new EventPackage(run)
            : null;

    public void Save()
    {
        var events = Take(() => _events.Count);
        try
        {
            logger.Info($"Serializing events to {SavePath}");
            var records = events.Select(queued =>
                new Record(queued.GlobalParametersJson, queued.Type, queued.Json, queued.Keys.ApiKey, queued.TimeCreated));
            SafeFile.Write(SavePath, JsonSerializer.SerializeToUtf8Bytes(records, Record.Options));
            logger.Info($"{events.Count} events serialized");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.Error($"Wasn't able to serialize the events: {failure}");
            PutBack(events);
        }
    }

    public void Load(string hmacKey)
    {
        logger.Info($"Deserializing events from {SavePath}");
        if (!File.Exists(SavePath))
        {
            logger.Warning($"Failed to deserialize: File not found at {SavePath}");
            return;
        }

        try
        {
            var records = JsonSerializer.Deserialize<JsonArray>(File.ReadAllBytes(SavePath)) ?? [];
            var events = records.Select(record => Revive(record, hmacKey)).OfType<QueuedEvent>().ToList();
            events.ForEach(Append);
            logger.Info($"{events.Count} events deserialized");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.Error($"Error deserializing events: {failure}");
        }
    }

    private List<QueuedEvent> Take(Func<int> count)
    {
        lock (_events)
        {
            var taken = _events[..count()];
            _events.RemoveRange(0, taken.Count);
            return taken;
        }
    }

    private QueuedEvent? Revive(JsonNode? stored, string hmacKey)
    {
        try
        {
            // No event could have been saved as such a record: an event's text always holds a JSON object, and global parameters
            // that are no object would fail every post of the event and so hold the head of the queue for good.
            if (stored.Deserialize<Record>(Record.Options) is not { } record || !record.Json.Contains('{')
                || JsonNode.Parse(record.GlobalParametersJson) is not JsonObject)
            {
                throw new JsonException("It holds no JSON object.");
            }

            // The key names the host that the event goes to, so a file that has been tampered with could send it anywhere.
            if (!EnvironmentProperties.IsHostLabel(record.ApiKey))
            {
                throw new JsonException("Its key is no host name.");
            }

            var keys = new EnvironmentProperties(record.ApiKey, record.HmacKey ?? hmacKey);
            return new QueuedEvent(record.GlobalParametersJson, record.Type, record.Json, keys, (long)record.TimeCreated);
        }
        catch (JsonException failure)
        {
            logger.Error($"Failed to parse event, event dictionary may be corrupted: {failure.Message}");
            return null;
        }
    }

    private sealed record Record(
        string GlobalParametersJson, string Type, string Json, string ApiKey, double TimeCreated, string? HmacKey = null)
    {
        public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.Web)
        {
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        };
    }
}
