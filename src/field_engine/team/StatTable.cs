namespace QuorVale.FieldEngine;

/// <summary>One of a team's stat tables for the HUD, refilled in place whenever it is read.</summary>
internal sealed class StatTable<TKey, TEntry>(StatRow<TKey>[] rows, Func<TeamInfo, StatRow<TKey>, TEntry> describe)
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TEntry> _entries = [];

    public OrderedDictionary<TKey, TEntry> Read(TeamInfo team)
    {
        foreach (var row in rows)
        {
            _entries[row.Key] = describe(team, row);
        }

        return _entries;
    }
}

/// <summary>The stat that a table shows under a key, and its label.</summary>
internal readonly record struct StatRow<TKey>(TKey Key, string Label, StatType Stat);
