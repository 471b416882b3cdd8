namespace QuorVale.Server.Tables;

/// <summary>One star as a designer writes it: how strong its levels make a baseballer, in percent, and their price in gold.</summary>
internal sealed record StarSheet(
    int MaxLevel, int Strength, int StrengthPerLevel, int LevelGold, int LevelGoldStep, int StarGold = 0, int StarTokens = 0)
{
    private const float Percent = 100f;

    public int TopStrength => Strength + (MaxLevel - 1) * StrengthPerLevel;

    /// <summary>The straight line that a value follows over this star's levels, given its value at star 1, level 1.</summary>
    public LinearCurve Grow(int baseValue)
    {
        var increment = baseValue * StrengthPerLevel / Percent;
        var atFirstLevel = (int)MathF.Round(baseValue * Strength / Percent);
        return new(atFirstLevel - (int)increment, increment);
    }
}
