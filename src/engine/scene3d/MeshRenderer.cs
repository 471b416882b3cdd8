using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Draws a mesh at its object. Without a mesh or a material, or at zero scale, it draws nothing.</summary>
public class MeshRenderer : Behaviour
{
    static MeshRenderer() => ProcessState.OnReset(All.Clear);

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    internal static List<MeshRenderer> All { get; } = [];

    /// <summary>The sphere in the world that holds all it draws.</summary>
    internal virtual BoundingSphere BoundsOf(Mesh mesh) => mesh.Bounds.Transformed(Placement);

    /// <summary>Adds what takes the mesh into the world: one matrix, or one for each bone.</summary>
    internal virtual void AddPlacements(Mesh mesh, SceneDrawList list) => list.AddPlacement(Placement);

    /// <summary>Lets a renderer that turns to face the camera shape its mesh.</summary>
    internal virtual void Prepare(Camera camera)
    {
    }

    private protected virtual Matrix4x4 Placement => Transform.LocalToWorld;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
