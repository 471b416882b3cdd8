using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Sets the colour and strength of an image's distortion.</summary>
public class ChangeGoalDistortShader : MaterialEffect
{
    public Color X { get; set; }

    public float Distord_Ctrl { get; set; } = 1f;

    protected override void Apply(Material material)
    {
        material.SetColor("DistordColor", X);
        material.SetFloat("Distord_Ctrl", Distord_Ctrl);
    }
}

/// <summary>The distortion of an image that also has a ray of light.</summary>
public sealed class ChangeDistortShader : ChangeGoalDistortShader
{
    public float Lightray_position { get; set; } = 1f;
}
