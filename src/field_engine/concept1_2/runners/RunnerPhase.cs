using QuorVale.Runtime;
using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;
using Runner = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerAndChanceToTakeBase;

namespace QuorVale.FieldEngine;

/// <summary>
/// The running that follows one batted ball. In each of up to two checks the runners decide who goes, the weakest of those
/// faces a throw, and the rest take a base. The match state learns of outs at once and of moves at the end.
/// </summary>
internal sealed class RunnerPhase
{
    private const int FirstThreshold = FieldEngineConcept1_2.RUN_CHANCE_THRESHOLD_WHEN_OUTS_LOWER_THAN_2;
    private const int SecondThreshold = FieldEngineConcept1_2.RUN_CHANCE_THRESHOLD_FOR_SECOND_BASE_CHECK;
    private const int PenaltyTowardHome = 20;
    private const int ScriptedChance = 120;
    private const int Percent = 100;

    private readonly FieldEngineConcept1_2 _engine;
    private readonly FieldEngineConcept1_2.SimulationResult _result;
    private readonly List<Runner> _runners;

    public RunnerPhase(FieldEngineConcept1_2 engine)
    {
        _engine = engine;
        _result = engine.SimulateResult1_2;
        _runners =
        [
            .. engine.Data.CurrentBattingTeam.RunnerOnField
                .DistinctBy(entry => entry.Value)
                .Select(entry => new Runner { Id = entry.Key, FromBase = entry.Value, TargetBase = entry.Value.Next() }),
        ];
        _result.RunnerListIncludeBatter.Clear();
        _result.RunnerListIncludeBatter.AddRange(_runners.Select(runner => runner.Clone()));
    }

    public void PlayHit(Chances first, Chances second)
    {
        SetOpeningChances(first);
        ApplyOverrides();
        Check(first, FirstThreshold);

        SetChances(second);
        ApplyOverrides();
        Check(second, SecondThreshold);
        SaveMoves();
    }

    public void PlayFlyOut(Chances chances, bool allowSecondBase)
    {
        _runners.RemoveAll(runner => runner.FromBase == FieldBase.BaseHome);
        SetOpeningChances(chances);
        Check(chances, FirstThreshold);
        if (allowSecondBase)
        {
            SetChances(chances);
            Check(chances, SecondThreshold);
        }

        SaveMoves();
    }

    /// <summary>The second check keeps what the first took off the chances.</summary>
    public void PlayBunt(Chances chances)
    {
        SetOpeningChances(chances);
        Check(chances, FirstThreshold);
        Check(chances, SecondThreshold);
        SaveMoves();
    }

    /// <summary>Sorts by rising chance. Ties keep their order, except that the exchanges for three runners can swap them.</summary>
    private static List<Runner> WeakestFirst(List<Runner> runners)
    {
        if (runners.Count != 3)
        {
            return [.. runners.OrderBy(runner => runner.ChanceToTake)];
        }

        foreach (var (left, right) in (ReadOnlySpan<(int, int)>)[(0, 1), (0, 2), (1, 2)])
        {
            if (runners[left].ChanceToTake > runners[right].ChanceToTake)
            {
                (runners[left], runners[right]) = (runners[right], runners[left]);
            }
        }

        return runners;
    }

    private void SetChances(Chances chances)
    {
        var chance = _engine.PickPercentTakeBaseForRunnerBaseOnTheirRunSpeed(chances);
        foreach (var runner in _runners)
        {
            runner.ChanceToTake = chance;
        }
    }

    /// <summary>The pitching style and the ball's landing place weigh on the first base taken only.</summary>
    private void SetOpeningChances(Chances chances)
    {
        SetChances(chances);
        var reductions = _engine.ScoreCalculatorResult.runnerTakeBaseChanceReduceByPitcherStyleMap;
        foreach (var runner in _runners)
        {
            if (reductions.TryGetValue(runner.FromBase, out var reduction))
            {
                runner.ChanceToTake = Math.Max(0, runner.ChanceToTake - reduction);
            }

            if (runner.TargetBase == _result.TargetFielder.CoveredBase())
            {
                runner.ChanceToTake -= chances.ModifyForRunnerRunningWithBallIncoming;
            }
        }
    }

    /// <summary>
    /// Makes scripted runners sure to go or to stay. Bases still to take pass on to the next base, where the runner ahead or
    /// the second check finds them, unless that base has a script of its own.
    /// </summary>
    private void ApplyOverrides()
    {
        var overrides = _engine.ScoreCalculatorResult.overrideRunnerTakeBaseChance;
        if (overrides.Count == 0)
        {
            return;
        }

        _runners.Sort((a, b) => a.FromBase.CompareTo(b.FromBase));
        foreach (var runner in _runners)
        {
            if (!overrides.Remove(runner.FromBase, out var bases))
            {
                continue;
            }

            runner.ChanceToTake = bases > 0 ? ScriptedChance : -ScriptedChance;
            if (bases > 1)
            {
                overrides.TryAdd(runner.FromBase.Next(), bases - 1);
            }
        }
    }

    /// <summary>
    /// A check that starts with the side already out runs nobody: the second check after a third out in the first, or any check
    /// on a fly caught for the third out (the catch comes before the runners go; a batter already out in this half makes no new
    /// out by it). Running on would let a runner score, or be put out a fourth time, in a half that is over. In the check whose
    /// throw makes the third out the others ran with the throw, and keep the base they took.
    /// </summary>
    private bool SideIsOut
    {
        get
        {
            var batting = _engine.Data.CurrentBattingTeam;
            var catchIsAnOut = _result.BatterIdGotFlyOut is { } batter && !batting.StrikeOutBatter.ContainsKey(batter);
            return batting.NumberOfOuts + (catchIsAnOut ? 1 : 0) >= FieldEngineStateData.OutsPerTurn;
        }
    }

    private void Check(Chances chances, int threshold)
    {
        if (SideIsOut)
        {
            return;
        }

        foreach (var runner in _runners.Where(runner => runner.TargetBase == FieldBase.BaseHome))
        {
            runner.ChanceToTake -= PenaltyTowardHome;
        }

        var running = WeakestFirst(WhoRuns(threshold, chances.ModifyForForceRunner));
        if (running.Count > 0 && ThrowAt(running[0]))
        {
            running.RemoveAt(0);
        }

        for (var i = running.Count - 1; i >= 0; i--)
        {
            TakeBase(running[i]);
        }
    }

    /// <summary>The batter, everyone who likes his chance, and everyone whom those push off a base.</summary>
    private List<Runner> WhoRuns(int threshold, int forcedPenalty)
    {
        var running = _runners.FindAll(runner => runner.TargetBase == FieldBase.Base1 || runner.ChanceToTake >= threshold);
        for (var i = 0; i < running.Count; i++)
        {
            var target = running[i].TargetBase;
            if (_runners.Find(runner => runner.FromBase == target) is { } forced && !running.Contains(forced))
            {
                forced.ChanceToTake -= forcedPenalty;
                running.Add(forced);
            }
        }

        return running;
    }

    /// <summary>Throws to the runner's base, unless he cannot be caught. True when he is out.</summary>
    private bool ThrowAt(Runner runner)
    {
        if (runner.ChanceToTake > Percent)
        {
            return false;
        }

        var isOut = GameRandom.Range(0, Percent) > runner.ChanceToTake;
        var thrower = _result.GetLastPassing()?.TargetBase.CoveringFielder() ?? _result.TargetFielder;
        if (isOut)
        {
            TagOut(runner, thrower);
        }
        else if (!_result.PassingList.Exists(pass => pass.TargetBase == runner.TargetBase))
        {
            _result.PassingList.Add(new(thrower, runner.TargetBase));
        }

        return isOut;
    }

    private void TagOut(Runner runner, Position thrower)
    {
        _result.PassingList.RemoveAll(pass => pass.TargetBase == runner.TargetBase && pass.TagOutRunnerID is null);
        _result.PassingList.Add(new(thrower, runner.TargetBase, runner.Id));
        _result.RunnerTakeBaseMap.Remove(runner.Id);
        _runners.Remove(runner);
        _engine.Data.OnRunnerIsOut(StateOf(runner.Id));
    }

    private void TakeBase(Runner runner)
    {
        _result.RunnerTakeBaseMap[runner.Id] = _result.RunnerTakeBaseMap.GetValueOrDefault(runner.Id) + 1;
        if (runner.TargetBase == FieldBase.BaseHome)
        {
            _runners.Remove(runner);
            return;
        }

        runner.FromBase = runner.TargetBase;
        runner.TargetBase = runner.TargetBase.Next();
    }

    private void SaveMoves()
    {
        foreach (var (id, bases) in _result.RunnerTakeBaseMap)
        {
            if (_result.FindRunnerAtBegining(id) is { } start)
            {
                _engine.Data.OnRunnerTakeField(StateOf(id), start.FromBase.Advance(bases));
            }
        }
    }

    private CharacterModelState StateOf(string id) => _engine.Data.CurrentBattingTeam.AvailableCharacters[id];
}
