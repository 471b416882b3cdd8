namespace QuorVale.Runtime;

/// <summary>One mesh to draw.</summary>
/// <param name="Placements">Its rows in <see cref="SceneDrawList.PlacementRows"/>.</param>
/// <param name="Distance">How far ahead of the camera its far side is.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Range Placements, bool IsSkinned, bool IsOutlined, float Distance);
