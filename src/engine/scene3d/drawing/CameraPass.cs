using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>What one camera draws in a frame, and in what light.</summary>
/// <param name="Draws">Its meshes in <see cref="SceneDrawList.Draws"/>.</param>
public readonly record struct CameraPass(Camera Camera, Matrix4x4 ViewProjection, Lighting Lighting, Vector3 ToSun, Range Draws);
