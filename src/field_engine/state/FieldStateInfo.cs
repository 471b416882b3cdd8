namespace QuorVale.FieldEngine;

/// <summary>Where the batting side's baseballers stood at one moment.</summary>
public sealed class FieldStateInfo
{
    public OrderedDictionary<string, FieldBase> RunnerOnField { get; } = [];

    /// <summary>Takes a copy, because a team rebuilds its own map whenever it is read.</summary>
    internal void Capture(OrderedDictionary<string, FieldBase> runners)
    {
        RunnerOnField.Clear();
        foreach (var (id, fieldBase) in runners)
        {
            RunnerOnField.Add(id, fieldBase);
        }
    }
}
