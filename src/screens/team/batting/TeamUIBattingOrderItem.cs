/*
 * Shows one slot of the batting order and passes its taps to the page above it. The page calls
 * ConfigContentFollowBaseballer with a batter and a slot, which stores both and has UpdateView
 * refill the texts, abilities, badge, gem scores and avatar. The row keeps only the batter's ID
 * and reads the rest from the injected services, so UpdateView can run again after an upgrade.
 * Selection is the page's business: it switches Border and calls ShowOptionButton.
 */
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;
using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Screens.Team;

/// <summary>One batter of the order: who he is, how he bats, his abilities and what each gem scores for him.</summary>
public sealed class TeamUIBattingOrderItem : QuorBehaviour
{
    /// <summary>
    /// Kept from one refresh to the next and passed to ShowFirst each time with the number of
    /// groups needed.
    /// </summary>
    private readonly List<TeamUIBattingOrderItemGemStatsGroup> _gemGroups = [];

    public required Label IndexText { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Image BaseballerAvatar { get; init; }
    public required Label PowerStatText { get; init; }
    public required Label ControlStatText { get; init; }
    public required AbilitySlots Abilities { get; init; }
    public required Transform RootGemStats { get; init; }
    public required TeamUIBattingOrderItemGemStatsGroup GemStatsTemplate { get; init; }
    public required UpgradeBadge Badge { get; init; }
    public required SceneNode Options { get; init; }
    public required SceneNode Border { get; init; }
    public required TimelineDirector TimelineSwap { get; init; }

    /// <summary>
    /// Empty until the page first fills the row. ShowAvatar also compares against it to recognise a
    /// late image.
    /// </summary>
    public string BaseballerID { get; private set; } = string.Empty;

    /// <summary>Counted from 1.</summary>
    public int CurrentOrderIndex { get; private set; }

    /// <summary>
    /// Looked up through the parents on each read; with no page above the row, the tap handlers do
    /// nothing.
    /// </summary>
    private TeamUIBattingOrderPage? BattingPageRef => GetInParents<TeamUIBattingOrderPage>();

    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private AbilityLoader AbilityLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    /// <summary>
    /// The ID is stored before UpdateView because that reads it. In an exchange the page passes
    /// each row its own index again, so only the batters move: rows 2 and 5 trade IDs and remain #2
    /// and #5.
    /// </summary>
    public void ConfigContentFollowBaseballer(string baseballerID, int index)
    {
        (BaseballerID, CurrentOrderIndex) = (baseballerID, index);
        (IndexText.Text, SceneObject.Name) = ($"#{index}", $"TeamBattingOrderItem - {index}");
        UpdateView();
    }

    public void UpdateView()
    {
        // Both the player's own copy, for star, level and stats, and the general record, for the
        // name, are needed; without either, nothing below runs.
        if (Baseballers.GetBaseBallerProto(BaseballerID) is not { } owned
            || Baseballers.GetBaseBallerRecord(BaseballerID) is not { } record)
        {
            return;
        }

        PlayerNameText.Text = record.Visual.ShortName;
        PowerStatText.Text = $"Power: {Baseballers.GetStatNumberFromPlayerBaseballer(owned, StatType.BattingPower)}";
        ControlStatText.Text = $"Control: {Baseballers.GetStatNumberFromPlayerBaseballer(owned, StatType.BattingControl)}";
        Abilities.Show(AbilityLoader.ExtractAbilityFromBaseBallerOfPlayer(BaseballerID));
        RefreshBaseballerUpgrade();
        ShowGemScores(Baseballers.GetGemScoreGroups(BaseballerID, owned.Star, owned.Level));
        ShowAvatar(BaseballerID).Forget();
    }

    public void RefreshBaseballerUpgrade() => Badge.Show(Host, BaseballerID);

    /// <summary>
    /// The page calls this on every row at each selection, so hiding finishes at once. Showing
    /// waits out the pop in unscaled time before the tutorial is told that the buttons are there.
    /// </summary>
    public async Task ShowOptionButton(bool active)
    {
        Options.SetActive(active);
        if (active)
        {
            await Wait.UnscaledSeconds(Pace.Pop);
            TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_BATTING_ORDER_ITEM);
        }
    }

    public void InOnClickItem() => BattingPageRef?.OnClickDisplayerItem(this);

    public void InOnPressInfoOnSelectItem() => BattingPageRef?.OnPressInfoOnSelectItem();

    public void InOnPressSwapOnSelectItem() => BattingPageRef?.OnPressSwapOnSelectItem();

    /// <summary>
    /// The event's content is ignored, so an upgrade of any baseballer refreshes this row.
    /// </summary>
    protected override void OnDependenciesReady() => Subscribe<BaseballerUpgrade>(_ => UpdateView());

    /// <summary>
    /// One group to a score, the highest first, each with its gems in the order of the table. Plain loops rather than grouping queries:
    /// the runtime compiles the query operators over the gem type on first use, in the frame that opens the page.
    /// </summary>
    private void ShowGemScores(OrderedDictionary<GemType, int> scores)
    {
        // Sized for the case where each gem scores differently; only the first count entries hold
        // scores.
        var distinct = new int[scores.Count];
        var count = 0;
        foreach (var score in scores.Values)
        {
            // The search stops at count, because the unused zeros behind it would make a real
            // score of 0 look already listed.
            if (Array.IndexOf(distinct, score, 0, count) < 0)
            {
                distinct[count++] = score;
            }
        }

        // Only the filled part is sorted, then read from its end. Scores 3, 5, 3, 8 give 3, 5, 8
        // with a count of 3, and the groups show 8, 5, 3.
        Array.Sort(distinct, 0, count);
        var views = _gemGroups.ShowFirst(count, GemStatsTemplate, RootGemStats);
        for (var group = 0; group < count; group++)
        {
            var score = distinct[count - 1 - group];
            views[group].SetUpContent(score, GemsScoring(scores, score));
        }
    }

    private static GemType[] GemsScoring(OrderedDictionary<GemType, int> scores, int score)
    {
        var gems = new List<GemType>(scores.Count);
        foreach (var (gem, value) in scores)
        {
            if (value == score)
            {
                gems.Add(gem);
            }
        }

        return [.. gems];
    }

    private async Task ShowAvatar(string id)
    {
        var avatar = await AvatarLoader.LoadAvatar(id);
        // The row may have been given another batter during the load; an image that arrives late
        // for the old one is dropped.
        if (id == BaseballerID)
        {
            BaseballerAvatar.Sprite = avatar;
        }
    }
}
