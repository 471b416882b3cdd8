/*
 * Shows the player's styles and scores for each colour, then settles the final score, by way of
 * the chance wheel when there is a multiplier to draw. ShowFinalStatsAsync drives the ending: it
 * starts FinalStepRotateWheel and waits for IsDone, or updates the score plate directly, then
 * shows the opponent's score, pauses and hides the panel. IsRotate keeps two spins from
 * overlapping, while IsDone tells the waiting sequence that the wheel has finished. Waits are tied
 * to Lifetime.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 3's panel: the style behind each colour, then a chance wheel that lands on the player's multiplier.</summary>
public sealed class PhaseBattingAndPitchingUIConcept3 : OlderStatPanel
{
    private const float WindUpSeconds = 0.5f;
    private const float SettleSeconds = 1;
    private const float StaySeconds = 1;

    public required CardRack<ItemGemInfoConcept3> ListItemPlayerInfo { get; init; }
    public required CardRack<ItemGemInfoConcept3> ListItemOpponentInfo { get; init; }
    public required ObjectFinalScore3 ObjectFinalPlayerScore { get; init; }
    public required SetupWheelChanceConcept3 SetupWheelChanceConcept3 { get; init; }
    public required CanvasGroup GroupWheelCanvas { get; init; }
    public required Transform WheelRotate { get; init; }
    public GameEvent EvtFinishLastStep { get; init; } = MatchVariables.UserFinishStepConcept3;

    public float TimeRotate { get; init; } = 3;
    public Ease EaseType { get; init; } = Ease.InOutCubic;
    public int MinRandomTime { get; init; } = 2;
    public int MaxRandomTime { get; init; } = 5;
    public float TimeDelayToClose { get; init; } = 3;
    public float TimeDelayToPlayIntro { get; init; } = 0.5f;
    public float TimeDelayToHighlight { get; init; } = 0.25f;

    /// <summary>
    /// True from the wind-up until the wheel has settled on the middle of its slice; a spin asked
    /// for meanwhile is dropped.
    /// </summary>
    public bool IsRotate { get; private set; }
    /// <summary>
    /// Stays true after a spin until the next final stats clear it.
    /// </summary>
    public bool IsDone { get; private set; }

    public ItemGemInfoConcept3? GetItemInfoOfUser(GemType gemType) => ListItemPlayerInfo.Find(gemType);

    public override void ShowItemBaseStats()
    {
        if (IsShowItemInfo || Engine is null)
        {
            return;
        }

        BeginShowing();
        Set2ButtonsInteractable(true);
        ShowUserList().Forget();
    }

    public override void ShowFinalStats()
    {
        if (Engine is not null)
        {
            ShowFinalStatsAsync().Forget();
        }
    }

    public override void HideItemStats()
    {
        // Only a panel that is showing is put away, so a second call does not play the score
        // plate's outtro again.
        if (IsShowItemInfo)
        {
            base.HideItemStats();
            ObjectFinalPlayerScore.PlayOuttro();
        }
    }

    public override void SetupDefaultItemInfo()
    {
        RefreshSide();
        Set2ButtonsInteractable(false);
        ListItemPlayerInfo.ForEach(card => card.PlayOuttro());
        ListItemOpponentInfo.ForEach(card => card.PlayOuttro());
    }

    public void ShowOpponentFinalScore(string name, int finalScore)
    {
        // The BLUE card carries the opponent's whole final score, whichever colour was played.
        var card = ListItemOpponentInfo.CardOf(GemType.BLUE);
        card.SetData(isUser: false, GemType.BLUE, name, finalScore);
        card.PlayIntro();
    }

    public async Task FinalStepRotateWheel(ScoreInfoConcept3 score)
    {
        if (IsRotate)
        {
            return;
        }

        IsRotate = true;
        SetupWheelChanceConcept3.SetupWheel(score.ListMultiple);
        // The wheel is cut and turned back to zero before it becomes visible, so the last spin's
        // slices and angle are not seen.
        TurnWheelTo(0);
        GroupWheelCanvas.Alpha = 1;
        await Pause(WindUpSeconds);

        // Whole turns only lengthen the spin and do not change where it stops. With the default
        // limits, Cosmetic.Index(3) is added to 2.
        var turns = MinRandomTime + Cosmetic.Index(MaxRandomTime - MinRandomTime);
        var landing = WheelAngles.GetAngleOfWheel(score.Multiple, score.ListMultiple);
        // With a landing of 90 and 3 turns the spin ends at 1170, which looks the same as 90, so
        // the next spin can start from the bare landing without a jump.
        await SpinWheel(0, landing + (turns * WheelAngles.FullTurn), TimeRotate);
        // The wheel then eases to the middle of its slice. With chances 40 and 60, a landing of
        // 180 is 50 percent, inside the second slice, whose middle is 70 percent, or 252 degrees.
        // A landing of 0 lies on a boundary and gives 360, which ShortWay turns back into 0, so
        // the wheel stays still instead of making a full turn.
        await SpinWheel(landing, WheelAngles.ShortWay(landing, WheelAngles.GetMiddlePartOfWheel(landing, score.ListMultiple)), SettleSeconds);

        IsRotate = false;
        ObjectFinalPlayerScore.UpdatePitcherFinalScore(score.FinalScore);
        await Pause(StaySeconds);
        // Releases ShowFinalStatsAsync, after the score has had its time beside the wheel.
        IsDone = true;
        GroupWheelCanvas.Alpha = 0;
        EvtFinishLastStep.Raise();
    }

    /// <summary>
    /// The tween hands each angle to TurnWheelTo. Cancelling Lifetime ends the wait with an
    /// exception, so the steps after the spin do not run.
    /// </summary>
    private Task SpinWheel(float from, float to, float seconds) =>
        Tween.Value(from, to, seconds, TurnWheelTo).Eased(EaseType).TiedTo(this).Ended.WaitAsync(Lifetime);

    private void TurnWheelTo(float angle) => WheelRotate.LocalEulerAngles = new(0, 0, angle);

    private async Task ShowUserList()
    {
        foreach (var (gem, score) in Statistics.GemDamageConcept3(IsUserAsBatter))
        {
            ListItemPlayerInfo.CardOf(gem).SetData(isUser: true, gem, Statistics.GetNameStatConcept3(gem, IsUserAsBatter), score);
        }

        // The cards have their data before the first pause, so none comes in with the last pitch's
        // numbers.
        await Pause(TimeDelayToPlayIntro);
        ListItemPlayerInfo.ForEach(card => card.PlayIntro());
        await Pause(TimeDelayToHighlight);
        Rearrange(ListItemPlayerInfo.Root);
    }

    /// <summary>Switching the row's layout off and on places the cards again, as they are now.</summary>
    private static void Rearrange(Transform root)
    {
        if (root.Get<LayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
            layout.Enabled = true;
        }
    }

    /// <summary>The player's score plate counts on from the score that it shows; the scene brings it in.</summary>
    private async Task ShowFinalStatsAsync()
    {
        // Cleared before the wheel starts; a true left from the last spin would let the wait below
        // pass at once.
        IsDone = false;
        var (own, other) = (Statistics.ScoreConcept3(IsUserAsBatter), Statistics.ScoreConcept3(!IsUserAsBatter));
        // The wheel needs a score to multiply and at least two multipliers to choose between.
        // Otherwise the score before the multiplier is shown as final, and the finish event is
        // raised here instead of by the wheel.
        if (own is { FinalScoreBeforeMultiple: not 0, ListMultiple.Count: > 1 })
        {
            FinalStepRotateWheel(own).Forget();
            await Wait.Until(() => IsDone, Lifetime);
        }
        else
        {
            ObjectFinalPlayerScore.UpdatePitcherFinalScore(own.FinalScoreBeforeMultiple);
            EvtFinishLastStep.Raise();
        }

        ShowOpponentFinalScore(other.StyleName ?? "", other.FinalScore);
        await Pause(TimeDelayToClose);
        HideItemStats();
    }
}
