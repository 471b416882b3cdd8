using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A number that a template gives either as a constant or as a shared variable.</summary>
[Authored]
public sealed class FloatReference(float constantValue = 0f)
{
    public bool UseConstant { get; set; } = true;

    public float ConstantValue { get; set; } = constantValue;

    public FloatVariable? Variable { get; set; }

    public float Value => UseConstant ? ConstantValue : Variable?.Value ?? throw new InvalidOperationException("No variable is set.");

    public static implicit operator float(FloatReference reference) => reference.Value;
}
