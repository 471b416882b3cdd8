/*
 * Fills a stats panel from one baseballer record. UpdateUIData does it in a single call: ability
 * points, pitching styles and abilities come first, then the stat cells for the given star and
 * level. The list of style items lives as long as the panel and is handed to ShowStyles on each
 * call.
 */
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Team;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Screens.Recruit;

/// <summary>What a baseballer can do at a given star and level. Its owner shows and hides it.</summary>
public sealed class BaseballerStatsDetailPopup : QuorBehaviour
{
    private readonly List<PitchingStyleStatusAffectItem> _poolPitchingStyle = [];

    public required IReadOnlyList<LockerRoomStatCell> StatCells { get; init; }
    public required Label APText { get; init; }
    public required AbilitySlots Abilities { get; init; }
    public required PitchingStyleStatusAffectItem StyleTemplate { get; init; }
    public required Transform StyleRoot { get; init; }

    [QuorDependency] private BaseballerData BaseballerData { get => Injected(field); set; }
    [QuorDependency] private AbilityLoader AbilityLoaderRef { get => Injected(field); set; }

    /// <param name="showMaxLevel">Changes nothing: the panel shows no level of its own.</param>
    public void UpdateUIData(BaseballerRecord record, int maxStar, int maxLevel, bool showMaxLevel)
    {
        // A record without ApGenerate shows " +0", and one with a Default of 5 shows " +5".
        APText.Text = $" +{record.ApGenerate?.Default ?? 0}";
        _poolPitchingStyle.ShowStyles(record, StyleTemplate, StyleRoot);
        Abilities.Show(AbilityLoaderRef.ExtractAbilityFromBaseballer(record.Id, maxStar));
        // The cells are written only when the record has stats for this star; otherwise they are
        // left as they are.
        if (record.BaseStat.TryGetValue(maxStar, out var stats))
        {
            BaseballerData.Fill(StatCells, stats, maxLevel);
        }
    }
}
