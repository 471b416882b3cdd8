using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Sets any named numbers of an image's material.</summary>
public sealed class ChangeAtributeShader : MaterialEffect
{
    public List<AtributeFloatChange> FloatAtributes { get; init; } = [];

    protected override void Apply(Material material)
    {
        foreach (var (name, value) in FloatAtributes)
        {
            material.SetFloat(name, value);
        }
    }

    /// <summary>One property of the material and the value it gets.</summary>
    public readonly record struct AtributeFloatChange(string Name, float Value);
}
