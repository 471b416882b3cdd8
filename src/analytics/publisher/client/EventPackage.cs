/*
 * Builds the request body and its signature for a group of events. Keys, user and global
 * parameters are read from the first event, so the group must not be empty and its events must
 * share them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuorVale.Analytics.Publisher;

/// <summary>Events of one user and session that travel in one request, sorted by type.</summary>
internal sealed class EventPackage(IEnumerable<QueuedEvent> events)
{
    /// <summary>
    /// The sort is stable, so events of one type keep their order.
    /// </summary>
    public List<QueuedEvent> Events { get; } = [.. events.OrderBy(queued => queued.Type, StringComparer.Ordinal)];

    public EnvironmentProperties Keys => Events[0].Keys;

    public string? UserId => JsonNode.Parse(Events[0].GlobalParametersJson)?["user_id"]?.ToString() is { Length: > 0 } id ? id : null;

    public string BuildBody(long nowTicks)
    {
        var globals = Prepend($"\"timestamp\":{Milliseconds(nowTicks)}", Events[0].GlobalParametersJson);
        var groups = Events.GroupBy(queued => queued.Type, Stamped)
            .Select(group => $"{JsonSerializer.Serialize(group.Key)}:[{string.Join(',', group)}]");
        return $"{{\"global_parameters\":{globals},\"events\":{{{string.Join(',', groups)}}}}}";

        // An event created 12 seconds before the body is built gets an event_age of 12000.
        string Stamped(QueuedEvent queued) => Prepend(
            $"\"timestamp\":{Milliseconds(queued.TimeCreated)},\"event_age\":{Milliseconds(nowTicks - queued.TimeCreated)}", queued.Json);
    }

    public string Checksum(byte[] body) => Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(Keys.HmacKey), body));

    private static long Milliseconds(long ticks) => ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The JSON object with further members before its own.</summary>
    private static string Prepend(string members, string json)
    {
        // Works on the text without parsing it: {"a":1} becomes {"timestamp":5,"a":1}, while {}
        // becomes {"timestamp":5} with no trailing comma.
        var rest = json[(json.IndexOf('{') + 1)..];
        return rest.TrimStart().StartsWith('}') ? $"{{{members}}}" : $"{{{members},{rest}";
    }
}
