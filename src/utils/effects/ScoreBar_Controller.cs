using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Sets the position, speed and offset of a score bar's material.</summary>
public sealed class ScoreBar_Controller : MaterialEffect
{
    public float X { get; set; } = 1f;

    public float Speed { get; set; } = 1f;

    public float Offset_x { get; set; } = 1f;

    protected override void Apply(Material material)
    {
        material.SetFloat("_x", X);
        material.SetFloat("_Speed", Speed);
        material.SetFloat("_offset_x", Offset_x);
    }
}
