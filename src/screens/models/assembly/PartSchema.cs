using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The surfaces of a head or body that share one material.</summary>
public sealed class PartSchema
{
    public PartType PartType { get; init; }

    /// <summary>The material last put on them.</summary>
    public Material? Material { get; set; }

    public List<SkinnedMeshRenderer> SkinnedMeshRenderers { get; init; } = [];

    public void ReplaceMaterial(Material? newMaterial)
    {
        if (newMaterial is null)
            return;
        Material = newMaterial;
        CharacterPartData.ReplaceMaterialForAllMeshes(newMaterial, SkinnedMeshRenderers);
    }

    public void SetActiveUpdateOffScreen(bool active)
    {
        foreach (var renderer in SkinnedMeshRenderers.Where(renderer => renderer.IsAlive()))
            renderer.UpdateWhenOffscreen = active;
    }
}
