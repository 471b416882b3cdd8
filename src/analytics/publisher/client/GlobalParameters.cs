/*
 * Combines the game's own members with the user and session ids into one JSON text.
 */
using System.Text.Json;

namespace QuorVale.Analytics.Publisher;

/// <summary>What is sent once for a whole package.</summary>
public sealed class GlobalParameters
{
    public Func<IReadOnlyDictionary<string, object?>>? CustomGlobalParameters { get; set; }

    public string? UserId { get; set; }

    public string? SessionId { get; set; }

    public string Serialize()
    {
        // The ids are written after the custom members, so they replace any of the same name.
        var members = new OrderedDictionary<string, object?>(CustomGlobalParameters?.Invoke().ToList() ?? []);
        (members["user_id"], members["session_id"]) = (UserId, SessionId);
        return JsonSerializer.Serialize(members);
    }
}
