/*
 * Gives the style steps typed access to the engine, its result and the batter's numbers, and the
 * endings they share. The properties read the engine afresh on each use, so a change of batter
 * shows in later reads.
 */
namespace QuorVale.FieldEngine;

/// <summary>What the steps of the four batting styles have in common.</summary>
public abstract class StyleStepConcept1_2 : BaseStepSimulation
{
    /// <summary>
    /// The cast throws for an engine of another type, so these steps run only on concept 1.2.
    /// </summary>
    protected FieldEngineConcept1_2 Engine => (FieldEngineConcept1_2)FieldEngine;
    protected FieldEngineConcept1_2.SimulationResult Outcome => Engine.SimulateResult1_2;
    protected float Ratio => Engine.ScoreCalculatorResult.ScoreRatio;
    protected int Control => Engine.Batter.FinalStats.BattingControl;
    protected BaseBallerStatus PitchKind => PitcherStyleNameConcept1_2.KindOf(Engine.Data.CurrentPitchingTeam.StyleId);

    /// <summary>Sets the hit status and the text of the outcome bar.</summary>
    protected void Announce(string notification, string? outcomeText)
    {
        Engine.BatterNotification = notification;
        Outcome.ResultTextForOutcomeBar = outcomeText;
    }

    /// <summary>
    /// Call after Announce, which would overwrite the strikeout.
    /// </summary>
    protected void AnnounceStrikeOutIfDue()
    {
        if (Engine.Data.CurrentBattingTeam.IsStrikeOut)
        {
            Engine.BatterNotification = BatterNotificationConcept1_2.STRIKE_OUT;
        }
    }

    protected void EndBattedPlay(bool isBunt = false)
    {
        Engine.CheckToAddTimelineImprovementConcept1_2(isBunt);
        new EndPassingTimeSimulation().Execute(Engine);
    }
}
