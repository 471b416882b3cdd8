namespace QuorVale.FieldEngine;

/// <summary>
/// Where the batting side's baseballers stand. The engine hands the batting team's own runner map in here, not a copy, and that
/// team rebuilds the map whenever it is read: between pitches it shows where the runners stand now.
/// </summary>
public sealed class FieldStateInfo
{
    public OrderedDictionary<string, FieldBase> RunnerOnField { get; set; } = [];
}
