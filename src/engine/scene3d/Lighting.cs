using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>One soft sun, light from the sky above and the ground below, and a rim that parts a figure from its background.</summary>
public readonly record struct Lighting(Color Sun, Color Sky, Color Ground, Color Rim)
{
    /// <summary>Where the sun stands as a camera sees it: above its left shoulder, so that no shot has faces in shadow.</summary>
    public static Vector3 OverTheShoulder { get; } = Vector3.Normalize(new Vector3(-0.42f, 0.5f, -0.76f));

    public static Lighting Daylight { get; } = new(
        Sun: new Color(0.33f, 0.3f, 0.22f),
        Sky: new Color(0.72f, 0.75f, 0.85f),
        Ground: new Color(0.68f, 0.64f, 0.68f),
        Rim: new Color(0.15f, 0.19f, 0.23f));

    /// <summary>The colour of a surface in this light, for scenery that is shaded once and then drawn unlit.</summary>
    public Color Shade(Color surface, Vector3 normal, Vector3 toSun)
    {
        var ambient = Color.Lerp(Ground, Sky, (normal.Y + 1) / 2);
        var sun = Scalar.InverseLerp(-0.25f, 0.75f, Vector3.Dot(normal, toSun));
        return surface * new Color(ambient.R + Sun.R * sun, ambient.G + Sun.G * sun, ambient.B + Sun.B * sun);
    }
}
