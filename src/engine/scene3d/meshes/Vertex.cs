using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>One corner of a mesh, laid out as the renderer uploads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>The place in the texture, from its top left corner.</summary>
    public Vector2 Uv;

    public Vector4 Color;
    public float Bone;
    public float SecondBone;
    public float SecondBoneWeight;

    /// <summary>The strength of the sun's highlight, from 0 (cloth) to 1 (lacquer).</summary>
    public float Gloss;
}
