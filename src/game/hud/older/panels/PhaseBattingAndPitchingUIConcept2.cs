/*
 * Fills the player's cards with what each colour scores, then plays out the result of a pitch.
 * ShowItemBaseStats opens the panel, and ShowFinalStats starts a timed sequence: the cards of
 * other colours leave, the player's final score appears, the opponent's follows after a pause, and
 * HideItemStats closes the panel after another. IsUserAsBatter selects the side in each lookup,
 * and its negation gives the opponent's.
 */
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 2's panel: what each colour scores, then the colour that was played and both sides' final scores.</summary>
public sealed class PhaseBattingAndPitchingUIConcept2 : OlderStatPanel
{
    public required CardRack<ItemGemInfo> ListItemPlayerInfo { get; init; }
    public required CardRack<ItemGemInfo> ListItemOpponentInfo { get; init; }
    public required ObjectFinaleScore2 ObjectFinaleScore2Player { get; init; }
    public required ObjectFinaleScore2 ObjectFinaleScore2Opponent { get; init; }
    public required ObjectRetainAndMultipleScoreConcept2 ObjectBonusPlayer { get; init; }

    public float TimeDelayToClose { get; init; } = 1.5f;
    public float TimeDelayToShowOpponentFinalScore { get; init; } = 1;

    [QuorDependency] private GemBoardView GemBoardView { get => Injected(field); set; }

    public override void ShowItemBaseStats()
    {
        // Stats that are already up are left alone, so a repeated call does not fill the cards
        // again.
        if (IsShowItemInfo || Engine is null)
        {
            return;
        }

        BeginShowing();
        Set2ButtonsInteractable(true);
        foreach (var (gem, score) in Statistics.GemDamageConcept2(IsUserAsBatter))
        {
            ListItemPlayerInfo.CardOf(gem).SetData(gem, score);
        }

        if (Statistics.BaseScoreConcept2(IsUserAsBatter).RetainScore is > 0 and var retained)
        {
            ShowBonus(retained);
        }
    }

    public override void ShowFinalStats()
    {
        if (Engine is not null)
        {
            ShowFinalStatsAsync().Forget();
        }
    }

    public override void SetupDefaultItemInfo()
    {
        RefreshSide();
        Set2ButtonsInteractable(false);
        ObjectBonusPlayer.PlayOuttro();
        ObjectFinaleScore2Player.PlayOuttro();
        ObjectFinaleScore2Opponent.PlayOuttro();
        ListItemPlayerInfo.ForEach(card => card.PlayOuttro());
        ListItemOpponentInfo.ForEach(card => card.PlayOuttro());
    }

    private static bool IsSpecial(GemType gem) => gem is GemType.BOMB or GemType.DISCO;

    private async Task ShowFinalStatsAsync()
    {
        HideUnplayedColours();
        var own = Statistics.FinalScoreConcept2(IsUserAsBatter);
        ObjectFinaleScore2Player.SetData(IsUserAsBatter, own.FinalScore, own.Multiple);
        // The banner appears only when it has something to tell: a batter's multiplier other than
        // 1, or a pitcher's stored score above zero.
        if (IsUserAsBatter ? own.Multiple != 1 : own.RetainScore > 0)
        {
            ShowBonus(IsUserAsBatter ? own.Multiple : own.RetainScore);
        }

        await Pause(TimeDelayToShowOpponentFinalScore);
        // The opponent's damage is read from the BLUE entry, which must exist, since the indexer
        // throws on a missing key.
        ListItemOpponentInfo.CardOf(GemType.BLUE).SetData(GemType.BLUE, Statistics.GemDamageConcept2(!IsUserAsBatter)[GemType.BLUE]);
        // A multiple of 1 makes the plate write the score at once, without counting up.
        ObjectFinaleScore2Opponent.SetData(!IsUserAsBatter, Statistics.FinalScoreConcept2(!IsUserAsBatter).FinalScore, multiple: 1);
        await Pause(TimeDelayToClose);
        HideItemStats();
    }

    private void HideUnplayedColours()
    {
        var board = GemBoardView.BoardGameEngine;
        // A bomb or disco has no colour of its own, so the second gem decides: BOMB then RED keeps
        // the RED cards and sends the others out. When both are special, every card stays.
        var played = IsSpecial(board.FirstGemMatched) ? board.SecondGemMatched : board.FirstGemMatched;
        if (IsSpecial(played))
        {
            return;
        }

        foreach (var card in ListItemPlayerInfo.Concat(ListItemOpponentInfo).Where(card => card.GemType != played))
        {
            card.PlayOuttro();
        }
    }

    private void ShowBonus(float value)
    {
        ObjectBonusPlayer.SetData(IsUserAsBatter, value);
        ObjectBonusPlayer.PlayIntro();
    }
}
