using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Bakes the afternoon's light into scenery, which can then be drawn unlit.</summary>
internal static class Daylight
{
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.4f, 0.65f, -0.65f));

    public static Vertex Shade(Vertex vertex)
    {
        var surface = new Color(vertex.Color.X, vertex.Color.Y, vertex.Color.Z);
        return vertex with { Color = Lighting.Daylight.Shade(surface, vertex.Normal, ToSun).ToVector() };
    }
}
