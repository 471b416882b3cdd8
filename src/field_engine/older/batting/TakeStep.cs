namespace QuorVale.FieldEngine;

/// <summary>A pitch of the older concepts that the batter lets go by: a strike in the zone, a ball outside it.</summary>
public abstract class TakeStep : BaseStepSimulation
{
    protected abstract bool IsInStrikeZone { get; }

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var isStrike = IsInStrikeZone;
        Result.BaseBallerStatus = isStrike ? BaseBallerStatus.BatterGetsAStrike : BaseBallerStatus.PitcherGetsABall;
        AddBatterNoSwingTimelineRequest(isStrike);
        if (isStrike)
        {
            CheckStrikeOut();
        }
        else
        {
            CheckWalk();
        }
    }

    private void AddBatterNoSwingTimelineRequest(bool isBatterGotStrike) => FieldEngine.Request(new TimelineRequest.BatterNoSwing
    {
        IsBatterGotStrike = isBatterGotStrike,
        IsPlayerInPitchingTeam = FieldEngine.IsPlayerInPitchingTeam,
    });
}
