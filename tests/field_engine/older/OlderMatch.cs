using static QuorVale.FieldEngine.CharacterPosition;

namespace QuorVale.FieldEngine.Tests;

/// <summary>A match of an older concept whose fielders all differ, so that the one who plays a ball tells which rule picked him.</summary>
internal sealed class OlderMatch<TEngine> : TestMatch<TEngine>
    where TEngine : IFieldEngine, new()
{
    private const int PitcherStat = 1000;

    private static readonly Dictionary<CharacterPosition, (int Catching, int Speed)> Fielders = new()
    {
        [Pitcher] = (50, 50),
        [Catcher] = (50, 50),
        [FirstBase] = (60, 46),
        [SecondBase] = (70, 48),
        [ThirdBase] = (80, 70),
        [ShortStop] = (90, 58),
        [LeftField] = (95, 75),
        [CenterField] = (40, 66),
        [RightField] = (65, 60),
    };

    public OlderMatch()
    {
        Data.BattleConfigBlueprint = BattleConfigBlueprint.Parser.ParseJson("""
            { "style_score_config": {
              "batter_style": { "swing": {}, "bunt": {}, "no_swing": { "percent_stat_retain": 50 }, "other": {} },
              "pitcher_style": { "fast_ball": {}, "pitch_out": { "percent_control_over_speed": 100000 } } } }
            """);
        foreach (var member in Everyone)
        {
            var stats = member.BaseStats;
            (stats.CatchingPower, stats.RunSpeed) = Fielders[member.Position];
            stats.PitchingSpeed = stats.PitchingControl = stats.PitchingCurve = PitcherStat;
            member.FinalStats = stats.Clone();
        }
    }

    public int BallTime => Data.CurrentPitchInfo.TotalTimeOfBallInField;

    /// <summary>How the last ball was fielded, such as "Catch Infield ShortStop direct"; empty when it was not.</summary>
    public string Fielding => Engine.TimelineRequestList
        .Select(request => request switch
        {
            TimelineRequest.BallHitAndBeCatched ball => $"Catch {ball.BallFieldArea} {ball.Catcher}{Direct(ball.IsDirectOntoPlayer)}",
            TimelineRequest.BallHitAndBeFetched ball => $"Fetch {ball.BallFieldArea} {ball.Fetcher}{Direct(ball.IsDirectOntoPlayer)}",
            TimelineRequest.BallOutOfFieldBatterGetFoul ball => $"Foul {ball.BallFieldArea}",
            _ => null,
        })
        .SingleOrDefault(text => text is not null) ?? "";

    /// <summary>What the last pitch's steps recorded for the batter and the runners, from the given step on.</summary>
    public string Statuses(int skip = 0) => string.Join(' ', Engine.Results.Cast<GeneralStepSimulationResult>()
        .Skip(skip)
        .Select(result => result.BaseBallerStatus)
        .Where(status => status != BaseBallerStatus.None));

    /// <summary>Gives the batter these ratios to the pitcher, in percent, and this much power.</summary>
    public void SetBatter(int accuracy, int power, int control)
    {
        // Half a percent more keeps single-precision rounding off the edges of the bands.
        var stats = Engine.Batter.BaseStats;
        (stats.BattingAccuracy, stats.BattingPower, stats.BattingControl) = ((accuracy * 10) + 5, power, (control * 10) + 5);
        Engine.Batter.FinalStats = stats.Clone();
    }

    public void Swing(int accuracy, int power, int control)
    {
        SetBatter(accuracy, power, control);
        Simulate(StyleIds.Swing);
    }

    public void PlayScores(string style, int batterScore, int pitcherScore = 100, int control = 100)
    {
        SetBatter(accuracy: 0, power: 0, control);
        (Engine.Batter.FinalScore, Engine.Pitcher.FinalScore) = (batterScore, pitcherScore);
        Simulate(style);
    }

    /// <summary>Plays a pitch from a step that is no engine's first.</summary>
    public void PlayFrom(BaseStepSimulation step, string style = StyleIds.Swing)
    {
        Engine.BattingStyleId = style;
        Engine.Results.Clear();
        Engine.TimelineRequestList.Clear();
        Data.OnPitchStart();
        step.Execute(Engine);
    }

    private static string Direct(bool isDirect) => isDirect ? " direct" : "";
}
