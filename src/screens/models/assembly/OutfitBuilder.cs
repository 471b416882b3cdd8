using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Dresses one skeleton in pieces that each came with a skeleton of their own.</summary>
public sealed class OutfitBuilder : Component
{
    public required Transform[] Bones { get; init; }

    public required Transform PieceRoot { get; init; }

    public List<SceneObject> Pieces { get; } = [];

    /// <summary>Binds the piece's meshes to this skeleton, bone by bone by name, and throws the piece's own skeleton away.</summary>
    public void Attach(SceneObject? piece)
    {
        if (!piece.IsAlive())
            return;

        foreach (var renderer in piece.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            renderer.Bones = [.. renderer.Bones.Select(own => Bones.First(bone => bone.Name == own.Name))];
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
}
