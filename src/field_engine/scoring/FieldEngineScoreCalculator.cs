using System.Collections.ObjectModel;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;

namespace QuorVale.FieldEngine;

/// <summary>Turns the two board results of a pitch into the two scores that decide it, with the effects of both styles.</summary>
public sealed class FieldEngineScoreCalculator : QuorBehaviour
{
    public enum PitcherRequirementResult
    {
        NoRequirement,
        HasRequirementAndDoesNotMeet,
        HasRequirementAndPassedAll,
    }

    /// <summary>The base that a runner starts from, by the position with which style effects name him.</summary>
    public static IReadOnlyDictionary<Position, FieldBase> BaseballerPositionToFieldBaseMap { get; } = new Dictionary<Position, FieldBase>
    {
        [Position.Batter] = FieldBase.BaseHome,
        [Position.FirstBaseMan] = FieldBase.Base1,
        [Position.SecondBaseMan] = FieldBase.Base2,
        [Position.ThirdBaseMan] = FieldBase.Base3,
    };

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    private BaseballerCollection Baseballers => DataLoader.Get<BaseballerCollection>();
    private BattleConfigBlueprint Config => DataLoader.Get<BattleConfigCollection>().Data;

    public Output CalculateFinalScore(Input input)
    {
        var batter = Baseballers.GetBaseballerRecord(input.batterID);
        var pitcher = Baseballers.GetBaseballerRecord(input.pitcherID);
        var output = new Output
        {
            batterStartingScore = StartingScore(batter?.StartingScore?.Batting, input.battingStyle),
            pitcherStartingcore = StartingScore(pitcher?.StartingScore?.Pitching, input.pitchingStyle),
        };
        output.batterFinalScore = CalculateFinalBatterScore(input, output);
        output.pitcherFinalScore = CalculateFinalPitcherScore(input, output);

        var requirements = pitcher?.PitchingStyles.FirstOrDefault(style => style.Id == input.pitchingStyle)?.Require;
        output.pitcherRequirementResult = PitchRequirements.Check(requirements, input.pitcherGemExplodeMap, output.pitcherFinalScore);
        AddBatterStatEffects(input, output);
        AddRunnerEffects(input, output);
        return output;
    }

    public int CalculateFinalBatterScore(Input input, Output output)
    {
        if (input.overrideBatterFinalScore > 0)
        {
            return input.overrideBatterFinalScore;
        }

        var gemScore = GemScore(BatterCurves(input), input.batterLevel, input.batterGemExplodeMap);
        return WithScoreEffects(gemScore + output.batterStartingScore, Config.PitchingEffects(input.pitchingStyle));
    }

    public int CalculateFinalPitcherScore(Input input, Output output)
    {
        if (input.overridePitcherFinalScore > 0)
        {
            return input.overridePitcherFinalScore;
        }

        var curves = Baseballers.GetBaseStatOfBaseballerAtStar(input.pitcherID, input.pitcherStar);
        var gemScore = GemScore(curves, input.pitcherLevel, input.pitcherGemExplodeMap) + MultipleGemExtra(curves, input);
        return WithScoreEffects(gemScore + output.pitcherStartingcore, Config.BattingEffects(input.battingStyle));
    }

    public int GetGemScoreOfBaseballerAtSpecificRarityAndLevel(string baseballerId, int star, int level, string gemName) =>
        GemWorth(Baseballers.GetBaseStatOfBaseballerAtStar(baseballerId, star), level, gemName);

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
    }

    private static int StartingScore(IReadOnlyDictionary<string, int>? scores, string? styleId) =>
        scores is null || styleId is null ? 0 : scores.GetValueOrDefault(styleId);

    private static int GemWorth(BaseStat? curves, int level, string gemName) =>
        curves is not null && GemNameDataConcept1_2.FromGemNameToConcept12.TryGetValue(gemName, out var key)
            ? curves.GemDamage(key, level)
            : 0;

    private static int GemScore(BaseStat? curves, int level, IReadOnlyDictionary<string, int> gems) =>
        gems.Sum(gem => gem.Value * GemWorth(curves, level, gem.Key));

    /// <summary>
    /// Adds the effects of the other side's style, each taken from the same score. The tables mark them
    /// <c>BATTER</c> whichever side they hit.
    /// </summary>
    private static int WithScoreEffects(int score, IReadOnlyList<Any> effects) => score + effects
        .OfKind<FinalScoreAffect>()
        .Where(effect => effect.PositionAffect == Position.Batter)
        .Sum(effect => FieldMath.Scale(score, effect.PercentModify));

    private BaseStat? BatterCurves(Input input) => Baseballers.GetBaseStatOfBaseballerAtStar(input.batterID, input.batterStar);

    /// <summary>What the pitching style adds for its favoured colour. When several colours apply, the last one counts alone.</summary>
    private int MultipleGemExtra(BaseStat? curves, Input input)
    {
        var extra = 0;
        foreach (var effect in Config.PitchingEffects(input.pitchingStyle).OfKind<MultipleGemScoreAffect>())
        {
            if (GemName.ByGemType.TryGetValue(effect.TargetGemId.ToMatch3GemType(), out var colour)
                && input.pitcherGemExplodeMap.TryGetValue(colour, out var count))
            {
                extra = FieldMath.Scale(GemWorth(curves, input.pitcherLevel, colour) * count, effect.PercentModify - 1);
            }
        }

        return extra;
    }

    private void AddBatterStatEffects(Input input, Output output)
    {
        if (BatterCurves(input) is not { } curves)
        {
            return;
        }

        foreach (var effect in Config.PitchingEffects(input.pitchingStyle).OfKind<StatAffect>())
        {
            if (effect.PositionAffect == Position.Batter && curves.Stat.Any(curve => curve.Stat_ == effect.Stat))
            {
                var value = curves.GetStat(effect.Stat, input.batterLevel);
                output.batterStatAffectedByPitcherMap[effect.Stat] = value + FieldMath.Scale(value, effect.PercentModify);
            }
        }
    }

    private void AddRunnerEffects(Input input, Output output)
    {
        foreach (var effect in Config.PitchingEffects(input.pitchingStyle).OfKind<ReduceTakeBaseChance>())
        {
            if (BaseballerPositionToFieldBaseMap.TryGetValue(effect.TargetRunner, out var fromBase))
            {
                output.runnerTakeBaseChanceReduceByPitcherStyleMap.TryAdd(fromBase, effect.ReducePercent);
            }
        }
    }

    /// <summary>Who faces whom on a pitch, with which styles and which gems.</summary>
    public sealed class Input
    {
        public string batterID { get; set; } = "";
        public int batterStar { get; set; } = 1;
        public int batterLevel { get; set; } = 1;
        public string pitcherID { get; set; } = "";
        public int pitcherStar { get; set; } = 1;
        public int pitcherLevel { get; set; } = 1;
        public string? battingStyle { get; set; }
        public string? pitchingStyle { get; set; }
        public IReadOnlyDictionary<string, int> batterGemExplodeMap { get; set; } = ReadOnlyDictionary<string, int>.Empty;
        public IReadOnlyDictionary<string, int> pitcherGemExplodeMap { get; set; } = ReadOnlyDictionary<string, int>.Empty;

        /// <summary>Above zero, replaces the batter's final score.</summary>
        public int overrideBatterFinalScore { get; set; } = -1;

        /// <summary>Above zero, replaces the pitcher's final score.</summary>
        public int overridePitcherFinalScore { get; set; } = -1;
    }

    /// <summary>The scores of a pitch and what the pitching style does to the batter and the runners.</summary>
    public sealed class Output
    {
        public int batterStartingScore { get; set; }
        public int pitcherStartingcore { get; set; }
        public int batterFinalScore { get; set; }
        public int pitcherFinalScore { get; set; }
        public OrderedDictionary<StatType, int> batterStatAffectedByPitcherMap { get; set; } = [];

        /// <summary>The points of chance that the runner starting from each base loses.</summary>
        public OrderedDictionary<FieldBase, int> runnerTakeBaseChanceReduceByPitcherStyleMap { get; set; } = [];

        /// <summary>How many bases the runner starting from each base is sure to take; zero holds him.</summary>
        public OrderedDictionary<FieldBase, int> overrideRunnerTakeBaseChance { get; set; } = [];

        public PitcherRequirementResult pitcherRequirementResult { get; set; }
        public string? overrideBattingStyleId { get; set; }
        public string? overridePitchingStyleId { get; set; }

        /// <summary>The batter's score over the pitcher's: infinite when the pitcher has none, and not a number when neither has.</summary>
        public float ScoreRatio => RatioOf(batterFinalScore, pitcherFinalScore);

        /// <summary>The ratio by which a swing is judged, for any two scores.</summary>
        public static float RatioOf(int batterScore, int pitcherScore) => (float)batterScore / pitcherScore;
    }
}
