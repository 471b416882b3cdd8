/*
 * Works out the percentages and limits on which the older concepts' plays turn. Each ratio sets a
 * final stat or score against an opponent's, or against a limit computed here from levels or base
 * stats. The catch test builds on these: it takes the fielder's ratio to his limit, draws a roll
 * and reads the chance paired with a threshold.
 */
namespace QuorVale.FieldEngine;

/// <summary>The stat ratios, in percent, and the catch test by which the older concepts decide a play.</summary>
public static class FieldEngineExtension
{
    private const float ShareOfBattingPowerAgainstCatch = 0.12f;

    public static int BattingAccAndPitchingSpeedRatio(this IFieldEngine engine) =>
        FieldMath.Percent(engine.Batter.FinalStats.BattingAccuracy, engine.Pitcher.FinalStats.PitchingSpeed);

    public static int BattingControlAndPitchingControlRatio(this IFieldEngine engine) =>
        FieldMath.Percent(engine.Batter.FinalStats.BattingControl, engine.Pitcher.FinalStats.PitchingControl);

    public static int BattingPowerVSBattingPowerLimit(this IFieldEngine engine) =>
        FieldMath.Percent(engine.Batter.FinalStats.BattingPower, engine.BatterPowerLimit());

    public static int BattingAccuracyVSPitchingSpeed(this IFieldEngine engine) =>
        FieldMath.PercentMultipliedFirst(engine.Batter.FinalStats.BattingAccuracy, engine.Pitcher.FinalStats.PitchingSpeed);

    public static int ScoreRatio(this IFieldEngine engine) =>
        FieldMath.PercentMultipliedFirst(engine.Batter.FinalScore, engine.Pitcher.FinalScore);

    public static int BattingPowerVsPitchingCurve(this IFieldEngine engine) =>
        FieldMath.Percent(engine.Batter.FinalStats.BattingPower, engine.Pitcher.FinalStats.PitchingCurve);

    public static int CatchingPowerVSCatchingPowerLimit(this IFieldEngine engine, CharacterModelState fielder) =>
        FieldMath.Percent(fielder.FinalStats.CatchingPower, engine.CatchingPowerLimit(fielder));

    public static int FieldingStrengthVSRunningSpeed(this IFieldEngine engine, CharacterModelState fielder, CharacterModelState runner) =>
        FieldMath.Percent(fielder.FinalStats.FieldingStrength, runner.FinalStats.RunSpeed);

    /// <summary>The power that carries a ball to the outfield. It grows with the batter's level and falls with his lead.</summary>
    public static int BatterPowerLimit(this IFieldEngine engine)
    {
        // Level 1 gives a growth of 0, so against a level 1 pitcher the limit is 60 times 1.5, or
        // 90. Levels must start at 1, since a negative base with a fractional exponent gives NaN.
        var levelsGained = engine.Batter.Level - 1;
        var growth = Math.Pow(levelsGained * 2f, (levelsGained * 0.025f) + 1.35f);
        // Held between -1 and 2, which keeps the factor below between 1.6 and 1.3.
        var lead = Math.Clamp(engine.Batter.Level - engine.Pitcher.Level, -1, 2);
        return (int)((growth + 60) * ((lead * -0.1f) + 1.5f));
    }

    /// <summary>
    /// Works from base stats on both sides, whereas the ratio sets the final catching power against
    /// this limit.
    /// </summary>
    public static int CatchingPowerLimit(this IFieldEngine engine, CharacterModelState fielder) =>
        fielder.BaseStats.CatchingPower - FieldMath.Scale(engine.Batter.BaseStats.BattingPower, ShareOfBattingPowerAgainstCatch);

    /// <summary>Rolls 0 to 99 against the chance of the first threshold that the fielder reaches; an equal roll catches.</summary>
    public static bool IsAbleToCatchTheBall(
        this IFieldEngine engine, ReadOnlySpan<int> powerRatioResholds, ReadOnlySpan<int> chances, CharacterModelState fielder)
    {
        var ratio = engine.CatchingPowerVSCatchingPowerLimit(fielder);
        var roll = engine.Random.Next(0, 100);
        // The first threshold met decides, so they must run from high to low, with a chance for
        // each. With thresholds 120 and 100 and chances 80 and 50, a ratio of 110 catches on rolls
        // 0 to 50.
        for (var i = 0; i < powerRatioResholds.Length; i++)
        {
            if (ratio >= powerRatioResholds[i])
            {
                return roll <= chances[i];
            }
        }

        // Below every threshold, or with none given, there is no catch.
        return false;
    }
}
