/*
 * Copies a formation into plain collections that can be serialized, and builds a fresh message
 * from them on restoring.
 */
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Services;

/// <summary>A formation as the preferences keep it until the server has it.</summary>
internal sealed record SavedFormation(string[] Subs, Dictionary<int, string> Position, string[] BattingOrder, int Index)
{
    public static SavedFormation Of(Formation formation) =>
        new([.. formation.Subs], new(formation.Position), [.. formation.BattingOrder], formation.Index);

    /// <summary>
    /// An id may appear more than once, which does no harm to a roster check.
    /// </summary>
    public IEnumerable<string> Members() => [.. Subs, .. Position.Values, .. BattingOrder];

    public Formation ToFormation() => new() { Subs = { Subs }, Position = { Position }, BattingOrder = { BattingOrder }, Index = Index };
}
