namespace QuorVale.Runtime;

/// <summary>Draws a mesh that its bones carry. Its own object's place means nothing, but zero scale still hides it.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MostBones = 16;

    /// <summary>How much farther than the height of its first bone a mesh may reach from that bone, in metres.</summary>
    private const float Reach = 0.9f;

    private readonly Dictionary<int, float> _blendShapeWeights = [];

    /// <summary>In the order of the mesh's bind poses; the first is the root.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>Whether it is drawn even when its bounds seem to be out of view.</summary>
    public bool UpdateWhenOffscreen { get; set; }

    public float GetBlendShapeWeight(int shape) => _blendShapeWeights.GetValueOrDefault(shape);

    /// <summary>Records a weight from 0 to 100. Meshes have no blend shapes, so it changes nothing that is drawn.</summary>
    public void SetBlendShapeWeight(int shape, float weight) => _blendShapeWeights[shape] = weight;

    internal override BoundingSphere BoundsOf(Mesh mesh)
    {
        if (Bones.Length == 0 || base.BoundsOf(mesh).Radius == 0)
            return default;

        // Every mesh on a skeleton gets the same sphere, so that they all turn coarse together.
        var root = mesh.BindPoses[0].Translation.Length();
        return new BoundingSphere(default, root + Reach).Transformed(Bones[0].LocalToWorld);
    }

    internal override void AddPlacements(Mesh mesh, SceneDrawList list)
    {
        for (var bone = 0; bone < Bones.Length; bone++)
            list.AddPlacement(mesh.BindPoses[bone] * Bones[bone].LocalToWorld);
    }
}
