using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Server.Tables;

/// <summary>A record of a table file, which takes the blame when a rule is broken.</summary>
internal readonly record struct TablePlace(string File, string Record)
{
    public const string WholeTable = "(the table)";

    public TablePlace Within(string part) => this with { Record = $"{Record}, {part}" };

    public TableException Broken(string rule) => new(File, Record, rule);

    public void Require([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
        {
            throw Broken(rule);
        }
    }

    /// <summary>Follows a reference to another record; <paramref name="kind"/> is what the message calls it.</summary>
    public TValue Find<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> records, TKey key, string kind) =>
        records.TryGetValue(key, out var record) ? record : throw Broken($"there is no {kind} \"{key}\"");

    public void RequireDistinct<T>(IEnumerable<T> values, string kind)
    {
        var seen = new HashSet<T>();
        foreach (var value in values)
        {
            Require(seen.Add(value), $"{kind} \"{value}\" occurs twice");
        }
    }
}
