namespace QuorVale.FieldEngine;

/// <summary>
/// A step that awards bases or outs outright, with no race against a throw. No concept's tree uses this family at present.
/// </summary>
public abstract class AdvanceStep : BaseStepSimulation
{
    private const int TagOutRatio = 100;

    protected IBattingTeam Team => FieldEngine.Data.CurrentBattingTeam;

    protected void TakeBase(CharacterModelState runner, FieldBase goal, BaseBallerStatus? status = null)
    {
        Result.BaseBallerStatus = status ?? goal switch
        {
            FieldBase.Base1 => BaseBallerStatus.BatterTakeBase1,
            FieldBase.Base2 => BaseBallerStatus.Runner1TakeBase2,
            FieldBase.Base3 => BaseBallerStatus.Runner2TakeBase3,
            _ => BaseBallerStatus.Runner3TakeBaseHome,
        };
        FieldEngine.Data.OnRunnerTakeField(runner, goal);
    }

    protected void TagOut(CharacterModelState runner)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterIsTagOut;
        FieldEngine.Data.OnRunnerIsOut(runner);
    }

    /// <summary>The runner is out when the fielding strength on his next base matches the speed of the pace-setter.</summary>
    protected void TryNextBase(CharacterModelState runner, CharacterModelState paceSetter)
    {
        var goal = runner.OccupiedFieldBase.Next();
        if (FieldEngine.FieldingStrengthVSRunningSpeed(FieldEngine.GetFielderOnBase(goal), paceSetter) >= TagOutRatio)
        {
            TagOut(runner);
        }
        else
        {
            TakeBase(runner, goal, BaseBallerStatus.BatterTakeBase1);
        }
    }

    /// <summary>Runs a step for the first of the runners still waiting, or ends the play when there is none.</summary>
    protected void ContinueWith(List<CharacterModelState> waiting, BaseStepSimulation runnerStep)
    {
        if (waiting.Count > 0)
        {
            runnerStep.Execute(FieldEngine);
        }
        else
        {
            EndPlay();
        }
    }

    protected void EndPlay()
    {
        (FieldEngine as FieldEngineConcept1_2)?.AddTimelineRequestWhenEndPassing1_2();
        new EndPassingTimeSimulation().Execute(FieldEngine);
    }
}
