namespace QuorVale.FieldEngine;

/// <summary>One step of a pitch. It fills its own record, and carries the play on by running the next step itself.</summary>
public abstract class BaseStepSimulation
{
    public GeneralStepSimulationResult Result
    {
        get => field ?? throw new InvalidOperationException("A step has no result before it runs.");
        private set;
    }

    /// <summary>The engine that is running this step.</summary>
    public IFieldEngine FieldEngine => Result.FieldEngine;

    public virtual BaseStepSimulation Execute(IFieldEngine fieldEngine)
    {
        Result = new GeneralStepSimulationResult(fieldEngine);
        fieldEngine.Results.Add(Result);
        ExecuteInternal(fieldEngine);
        return this;
    }

    protected abstract void ExecuteInternal(IFieldEngine fieldEngine);

    /// <summary>Ends the at-bat when the batter has three strikes or is out.</summary>
    protected void CheckStrikeOut()
    {
        if (FieldEngine.Data.CurrentBattingTeam.IsStrikeOut)
        {
            new StrikeOutStepSimulation().Execute(FieldEngine);
        }
    }

    /// <summary>Walks the batter when the pitcher has thrown four balls.</summary>
    protected void CheckWalk()
    {
        if (FieldEngine.Data.CurrentPitchingTeam.IsPitcherOut)
        {
            new FoulBallStepSimulation().Execute(FieldEngine);
        }
    }

    /// <summary>Changes sides, or ends the match if that was its last half.</summary>
    protected void EndTurn()
    {
        FieldEngine.Data.OnTurnEnd();
        if (FieldEngine.Data.IsGameFinish)
        {
            new GameFinishStepSimulation().Execute(FieldEngine);
            return;
        }

        Result.BaseBallFieldStatus = BaseBallFieldStatus.SwapTeam;
        FieldEngine.Request(new TimelineRequest.SwapTeam());
    }

    protected void BringUpNextBatter()
    {
        FieldEngine.Data.SwitchBatter();
        Result.BaseBallFieldStatus = BaseBallFieldStatus.SwitchBatter;
    }
}
