using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuorVale.Analytics.Publisher;

/// <summary>
/// An event of the publisher's service. Only fields that were set are sent, and a bad field costs a warning, not the event.
/// </summary>
public abstract class PublisherEvent(string eventType)
{
    protected static readonly IReadOnlyList<object> NoRecords = [];

    private static readonly JsonSerializerOptions JsonOptions =
        new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    private readonly Dictionary<string, object> _values = [];

    private static ISkerry Client => Skerry.Instance;

    /// <summary>In the order of their declaration.</summary>
    private IEnumerable<(string Name, EventFieldAttribute Rules)> Fields =>
        from property in GetType().GetProperties().OrderBy(property => property.MetadataToken)
        from rules in property.GetCustomAttributes<EventFieldAttribute>()
        select (property.Name, rules);

    public virtual void Fill(Action continuation)
    {
        foreach (var (name, rules) in Fields)
        {
            if (rules.IsRequired && !IsSet(name))
            {
                Client.Logger.Warning($"Field '{name}' is required but wasn't set");
            }

            if (_values.GetValueOrDefault(name) is string text && text.Length > rules.Limit)
            {
                Client.Logger.Warning($"Field '{name}' is too big, maximum size is {rules.Limit}");
            }
        }

        continuation();
    }

    /// <summary>The members of the event's JSON object, without its braces.</summary>
    public string Serialize() => string.Join(',', Fields.Select(entry => entry.Name).Where(IsSet)
        .Select(name => $"\"{JsonNamingPolicy.SnakeCaseLower.ConvertName(name)}\":{JsonSerializer.Serialize(_values[name], JsonOptions)}"));

    public void Queue() => Fill(() => Client.Queue(eventType, $"{{{Serialize()}}}"));

    /// <summary>Queues it in so many of a hundred cases, and says whether it did.</summary>
    public bool MaybeQueue(uint percentage)
    {
        var isSampled = Client.ShouldQueue(percentage);
        if (isSampled)
        {
            Queue();
        }

        return isSampled;
    }

    public void TransmitWithResponse(Action<TransmitResponse>? callback) =>
        Fill(() => Client.TransmitWithResponse(eventType, $"{{{Serialize()}}}", callback));

    protected bool IsSet(string fieldName) => _values.ContainsKey(fieldName);

    protected T Get<T>(T unset, [CallerMemberName] string name = "") => _values.GetValueOrDefault(name) is T value ? value : unset;

    protected void Set(object value, [CallerMemberName] string name = "")
    {
        if (IsSet(name))
        {
            Client.Logger.Warning($"Field '{name}' was already set, overwriting");
        }

        _values[name] = value;
    }
}
