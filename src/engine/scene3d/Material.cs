using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>How a surface looks: its tint and texture multiply the colours of the mesh.</summary>
[Shared]
public sealed class Material(string name = "")
{
    private readonly Dictionary<string, Vector4> _properties = [];

    public string Name => name;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Rasterised once at its natural size; it repeats beyond its edges if <see cref="RepeatsTexture"/> says so.</summary>
    public Sprite? Texture { get; set; }

    public bool RepeatsTexture { get; init; }

    /// <summary>Shows its colours as they are, which is much the cheapest way to cover many pixels.</summary>
    public bool Unlit { get; init; }

    /// <summary>Blends over what is behind it. Such surfaces are drawn last, far to near, and show both sides.</summary>
    public bool Transparent { get; init; }

    /// <summary>The width in metres of the dark line around the mesh while it is seen from close by.</summary>
    public float Outline { get; init; }

    public bool HasProperty(string property) => _properties.ContainsKey(property);

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public Vector4 GetVector(string property) => _properties.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => _properties[property] = value;

    public Color GetColor(string property)
    {
        var value = GetVector(property);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string property, Color value) => SetVector(property, value.ToVector());

    public override string ToString() => name;
}
