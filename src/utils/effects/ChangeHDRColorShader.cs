using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Sets a colour of an image's material, which may be brighter than white, whenever that colour changes.</summary>
public sealed class ChangeHDRColorShader : MaterialEffect
{
    private Color _currentValue;

    public required string AtributeName { get; init; }

    public Color HdrColor { get; set; }

    protected override void Apply(Material material)
    {
        if (HdrColor != _currentValue)
        {
            _currentValue = HdrColor;
            material.SetVector(AtributeName, HdrColor.ToVector());
        }
    }
}
