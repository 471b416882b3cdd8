/*
 * Plays FieldEngineConcept1_2 from scores that the test hands over instead of scores worked out
 * from gems. Swings and takes both end in Play, which puts the calculator's input and result on
 * the engine and only then simulates the pitch. A swing goes through PickStyle first, so that the
 * batter's control and speed are set before his pitch.
 */
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.FieldEngine.Tests;

/// <summary>A match of the complete game, played from bare scores.</summary>
internal sealed class ScoredMatch : TestMatch<FieldEngineConcept1_2>
{
    public const int Fast = 31;
    public const int Medium = 21;
    public const int Slow = 20;

    public FieldEngineConcept1_2.SimulationResult Outcome => Engine.SimulateResult1_2;

    /// <summary>The throws of the last pitch, such as "LeftFielder>Base1 FirstBaseMan>Base2:p0" when the second put p0 out.</summary>
    public string Throws => string.Join(' ', Outcome.PassingList
        .Select(pass => $"{pass.FromFielder}>{pass.TargetBase}{(pass.TagOutRunnerID is { } id ? $":{id}" : "")}"));

    /// <summary>
    /// Writes to whoever is batting at the time of the call, so a new batter needs his own call.
    /// </summary>
    public void PickStyle(string style, int control, int speed)
    {
        Engine.Batter.BaseStats.BattingControl = control;
        Engine.Batter.BaseStats.RunSpeed = speed;
        Engine.GetBatterListModificationStatsByBatterStyle(style);
    }

    public void Swing(string style, int batterScore, int pitcherScore = 100, int control = 100, int speed = Fast)
    {
        PickStyle(style, control, speed);
        Play(style, new Output { batterFinalScore = batterScore, pitcherFinalScore = pitcherScore });
    }

    public void Play(string? style, Output scores, string pitchingStyle = StyleIds.FastBall)
    {
        // The batter is looked up again for each pitch, since a run of takes can bring up the next
        // one.
        Engine.ScoreCalculatorInput = new Input { batterID = Engine.CurrentBatterId, battingStyle = style };
        Engine.ScoreCalculatorResult = scores;
        Simulate(style, pitchingStyle);
    }

    public void TakeStrikes(int count) => Take(count, PitcherRequirementResult.HasRequirementAndPassedAll);

    public void TakeBalls(int count) => Take(count, PitcherRequirementResult.HasRequirementAndDoesNotMeet);

    /// <summary>
    /// Three strikes for each of three batters make the three outs that end a half.
    /// </summary>
    public void StrikeOutTheSide() => TakeStrikes(9);

    public void HitHomeRun() => Swing(StyleIds.HardSwing, 1000);

    private void Take(int count, PitcherRequirementResult requirement)
    {
        for (var i = 0; i < count; i++)
        {
            Play(StyleIds.NoSwing, new Output { pitcherRequirementResult = requirement });
        }
    }
}
