using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Rules;

/// <summary>Evaluates the curves by which a baseballer's stats and gem damage grow with its level.</summary>
public static class GrowthCurve
{
    public static int At(this Stat curve, int level) =>
        Evaluate(curve.Min, curve.Increment, curve.Param1, curve.Param2, curve.Param3, level);

    public static int At(this GemDamage curve, int level) =>
        Evaluate(curve.Min, curve.Increment, curve.Param1, curve.Param2, curve.Param3, level);

    // Single precision in this very order: the tables are tuned to where the result truncates.
    private static int Evaluate(int min, float increment, float factor, float exponent, float exponentPerLevel, float level) =>
        (int)(MathF.Pow(increment * level * factor, exponent + exponentPerLevel * level) + min);
}
