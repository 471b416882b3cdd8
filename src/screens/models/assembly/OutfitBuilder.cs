using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Dresses one skeleton in pieces that each came with a skeleton of their own.</summary>
public sealed class OutfitBuilder : Component
{
    public required Transform[] Bones { get; init; }

    public required Transform PieceRoot { get; init; }

    public List<SceneObject> Pieces { get; } = [];

    private Transform SkeletonRoot => Bones[(int)Bone.Hips].Parent ?? Transform;

    /// <summary>
    /// Binds the piece's meshes and shadow to this skeleton, bone by bone by name, and throws the piece's own skeleton away.
    /// </summary>
    public void Attach(SceneObject? piece)
    {
        if (!piece.IsAlive())
            return;

        foreach (var renderer in piece.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            renderer.Bones = [.. renderer.Bones.Select(Rebound)];
        foreach (var shadow in piece.GetAllInChildren<BlobShadow>(includeInactive: true))
            (shadow.Caster, shadow.Ground) = (shadow.Caster is { } caster ? Rebound(caster) : null, SkeletonRoot);
        piece.Transform.Find(Skeleton.RootName)?.DestroyNow();
        piece.Transform.SetParent(PieceRoot);
        Pieces.RemoveAll(worn => worn.IsDestroyed);
        Pieces.Add(piece);
    }

    public void Detach(SceneObject piece)
    {
        if (Pieces.Remove(piece))
            piece.Destroy();
    }

    private Transform Rebound(Transform own) => Bones.First(bone => bone.Name == own.Name);
}
