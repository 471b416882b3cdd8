/*
 * Shows one number for each side, taken from the blue entry of the match's statistics. Base stats
 * reveal the player's total alone; final stats reveal both totals with their multipliers, wait,
 * and then reset the panel. IsUserAsBatter decides which side's table feeds which Total, so it is
 * refreshed before base stats are shown and again on reset. Statistics throws when no match is set
 * up, which is why both entry points test Engine first.
 */
using QuorVale.FieldEngine;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>The first stat panel, which no concept uses: each side's blue stat as its total.</summary>
public sealed class PhaseBattingAndPitchingUI : OlderStatPanel
{
    public required Total Player { get; init; }
    public required Total Opponent { get; init; }

    public float TimeDelayToClose { get; init; } = 1.5f;

    public OrderedDictionary<GemType, GemStat> GetListBaseStats(bool isBatter) => Statistics.BaseStats(isBatter);

    public GemStat? GetBaseStat(bool isBatter, GemType gemType) => Find(GetListBaseStats(isBatter), gemType);

    public GemStat? GetFinalStat(bool isBatter, GemType gemType) => Find(Statistics.FinalStats(isBatter), gemType);

    /// <summary>
    /// Does nothing while IsShowItemInfo is set. BeginShowing sets that flag and HideItemStats
    /// clears it.
    /// </summary>
    public override void ShowItemBaseStats()
    {
        if (IsShowItemInfo || Engine is null)
        {
            return;
        }

        BeginShowing();
        // Only the player's group is made visible; the opponent's text is filled in but keeps the
        // alpha it had, which is 0 after Reset.
        Player.Group.Alpha = 1;
        Player.Show(GetBaseStat(IsUserAsBatter, GemType.BLUE), withMultiple: false);
        Opponent.Show(GetBaseStat(!IsUserAsBatter, GemType.BLUE), withMultiple: false);
    }

    public override void ShowFinalStats()
    {
        if (Engine is not null)
        {
            ShowFinalStatsAsync().Forget();
        }
    }

    /// <summary>
    /// The side is read again before the roles are written, so that a change of turn swaps the two
    /// names.
    /// </summary>
    public override void SetupDefaultItemInfo()
    {
        RefreshSide();
        Player.Reset(RoleName(IsUserAsBatter));
        Opponent.Reset(RoleName(!IsUserAsBatter));
    }

    private static GemStat? Find(OrderedDictionary<GemType, GemStat> stats, GemType gemType) =>
        stats.TryGetValue(gemType, out var stat) ? stat : null;

    private string RoleName(bool isBatter) => isBatter ? CommonGameVisualConfig.TextBatter : CommonGameVisualConfig.TextPitcher;

    /// <summary>
    /// Both totals are read before the pause, so they belong to the pitch just played even if the
    /// engine moves on meanwhile.
    /// </summary>
    private async Task ShowFinalStatsAsync()
    {
        Player.Group.Alpha = Opponent.Group.Alpha = 1;
        Player.Show(GetFinalStat(IsUserAsBatter, GemType.BLUE), withMultiple: true);
        Opponent.Show(GetFinalStat(!IsUserAsBatter, GemType.BLUE), withMultiple: true);
        await Pause(TimeDelayToClose);
        SetupDefaultItemInfo();
    }

    /// <summary>One side's role, total and multiplier.</summary>
    public sealed class Total
    {
        public required CanvasGroup Group { get; init; }
        public required Label TextStat { get; init; }
        public required Label TextTotalScore { get; init; }
        public required Label TextMultiple { get; init; }

        /// <summary>
        /// A missing stat leaves the previous total standing.
        /// </summary>
        internal void Show(GemStat? stat, bool withMultiple)
        {
            if (stat is not { } shown)
            {
                return;
            }

            TextTotalScore.Write(shown.Value);

            // A multiplier of 1 leaves the label as the last one that mattered left it.
            if (withMultiple && shown.Multiplier != 1)
            {
                TextMultiple.SetActive(true);
                TextMultiple.Text = FormattableString.Invariant($"{shown.Multiplier}");
            }
        }

        internal void Reset(string role)
        {
            Group.SetActive(true);
            (Group.Alpha, TextStat.Text) = (0, role);
            TextTotalScore.Write(0);
        }
    }
}
