namespace QuorVale.Runtime;

/// <summary>A range that each particle draws its own value from, written as a number or as a <c>(min, max)</c> pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Cosmetic.Range(Min, Max);
}
