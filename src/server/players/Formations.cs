/*
 * Checks the formation presets that a player sends and writes them into the team record. Replace
 * overwrites the entry at each preset's index, so the list must already hold one for every index,
 * as NewPlayer arranges. Roster calls FillPlacesOf once the leaver is off the owned list, so he is
 * not among the candidates for his own places.
 */
using QuorVale.Rules;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Players;

/// <summary>A player's formation presets, each of which always fields nine owned baseballers.</summary>
public sealed class Formations(Account account)
{
    public const int PresetCount = 3;
    public const int FielderCount = ReleaseRules.FielderCount;

    private PlayerTeam Team => account.Record.Team;

    public void Replace(IEnumerable<Formation> presets)
    {
        foreach (var preset in presets)
        {
            Check(preset);
            // Except also drops repeats, so a substitute is listed once and never while he bats.
            Team.Formation[preset.Index] = new Formation
            {
                Index = preset.Index,
                Position = { preset.Position },
                BattingOrder = { preset.BattingOrder },
                Subs = { preset.Subs.Except(preset.BattingOrder) },
            };
        }
    }

    /// <summary>Gives the places of a baseballer who has left to a substitute or, failing that, a reserve.</summary>
    internal void FillPlacesOf(string leaver) =>
        SuccessionRules.FillPlacesOf(Team.Formation, [.. Team.Baseballers.Select(baseballer => baseballer.Id)], leaver);

    private static bool IsOnField(int position) =>
        (Position)position is Position.Pitcher or (>= Position.Catcher and <= Position.RightFielder);

    private void Check(Formation preset)
    {
        RefusalException.ThrowIf(preset.Index is < 0 or >= PresetCount);

        var named = preset.Position.Values.Concat(preset.BattingOrder).Concat(preset.Subs);
        RefusalException.ThrowIf(named.Any(id => account.Roster.Find(id) is null), Refusal.BaseballerNotOwned);

        // A set, so that one baseballer in two positions counts once and falls short of nine. With
        // nine batting entries, equal sets leave no room for a repeat.
        var fielders = preset.Position.Values.ToHashSet();
        var fillsTheField = fielders.Count == FielderCount && preset.Position.Keys.All(IsOnField);
        var allOfThemBat = preset.BattingOrder.Count == FielderCount && fielders.SetEquals(preset.BattingOrder);
        RefusalException.ThrowIf(!fillsTheField || !allOfThemBat, Refusal.IncompleteFormation);
    }
}
