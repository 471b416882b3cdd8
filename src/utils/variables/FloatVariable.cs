/*
 * Holds one mutable float; the overloads that take another FloatVariable read its value once, at
 * the call, so later changes to it don't follow.
 */
namespace QuorVale.Core;

/// <summary>A shared tuning value. It announces nothing.</summary>
public sealed class FloatVariable : SharedAsset
{
    public float Value { get; set; }

    public void SetValue(float value) => Value = value;

    public void SetValue(FloatVariable other) => Value = other.Value;

    public void ApplyChange(float amount) => Value += amount;

    public void ApplyChange(FloatVariable amount) => Value += amount.Value;

    public float Sqr() => Value * Value;
}
