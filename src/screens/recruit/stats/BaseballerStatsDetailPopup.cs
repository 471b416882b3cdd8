using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Screens.Recruit;

/// <summary>What a baseballer can do at a given star and level. Its owner shows and hides it.</summary>
public sealed class BaseballerStatsDetailPopup : QuorBehaviour
{
    private readonly List<PitchingStyleStatusAffectItem> _poolPitchingStyle = [];

    public required Label NameText { get; init; }
    public required IReadOnlyList<LockerRoomStatCell> StatCells { get; init; }
    public required Label APText { get; init; }
    public required IReadOnlyList<AbilityItemUI> ActiveAbilityIconList { get; init; }
    public required IReadOnlyList<AbilityItemUI> PassiveAbilityIconList { get; init; }
    public required PitchingStyleStatusAffectItem StyleTemplate { get; init; }
    public required Transform StyleRoot { get; init; }

    [QuorDependency] private BaseballerData BaseballerData { get => Injected(field); set; }
    [QuorDependency] private AbilityLoader AbilityLoaderRef { get => Injected(field); set; }

    public void UpdateUIData(BaseballerRecord record, int maxStar, int maxLevel)
    {
        (NameText.Text, APText.Text) = (record.Visual.ShortName, $" +{record.ApGenerate?.Default ?? 0}");
        UpdateBaseStatsUIData(record, maxStar, maxLevel);
        UpdatePitchingStatsTableUI(record);
        var abilities = AbilityLoaderRef.ExtractAbilityFromBaseballer(record.Id, maxStar);
        UpdateAbilities(ActiveAbilityIconList, AbilityLoader.FilterActiveAbility(abilities));
        UpdateAbilities(PassiveAbilityIconList, AbilityLoader.FilterPassiveAbility(abilities));
    }

    private static void UpdateAbilities(IReadOnlyList<AbilityItemUI> icons, List<AbilityActivateData> abilities)
    {
        foreach (var (index, icon) in icons.Index())
        {
            icon.SetActive(index < abilities.Count);
            if (index < abilities.Count)
            {
                icon.ConfigDisplay(abilities[index]);
            }
        }
    }

    private void UpdateBaseStatsUIData(BaseballerRecord record, int star, int level)
    {
        if (!record.BaseStat.TryGetValue(star, out var stats))
        {
            return;
        }

        foreach (var cell in StatCells)
        {
            cell.UpdateBaseStatUI(BaseballerData.TextOf(cell.LockerRoomStatType, stats, level));
        }
    }

    private void UpdatePitchingStatsTableUI(BaseballerRecord record)
    {
        var rows = _poolPitchingStyle.ShowFirst(record.PitchingStyles.Count, StyleTemplate, StyleRoot);
        foreach (var (row, style) in rows.Zip(record.PitchingStyles))
        {
            row.ShowUI(style.Id);
        }
    }
}
