/*
 * Puts materials on a head or body part by part: Init picks parts by type, and each PartSchema
 * records the material and calls back into the static helper here to set its renderers.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Sits on a head or body, and knows which of its surfaces take which material.</summary>
public sealed class CharacterPartData : QuorBehaviour
{
    public List<PartSchema> Parts { get; } = [];

    public static void ReplaceMaterialForAllMeshes(Material materialRef, IEnumerable<SkinnedMeshRenderer> skinnedMeshRenderers)
    {
        foreach (var renderer in skinnedMeshRenderers.Where(renderer => renderer.IsAlive()))
            renderer.Material = materialRef;
    }

    public void Init(Material materialRef, PartType characterSkinnedMeshRendererType)
    {
        foreach (var part in Parts.Where(part => part.PartType == characterSkinnedMeshRendererType))
            part.ReplaceMaterial(materialRef);
    }

    public void SetActiveUpdateOnOffScreen(bool active) => Parts.ForEach(part => part.SetActiveUpdateOffScreen(active));

    /// <summary>
    /// Copies from this one to the other. A type that is missing here yields null, which
    /// ReplaceMaterial ignores, so the other keeps its material.
    /// </summary>
    public void CopyMaterialForOtherData(CharacterPartData other) =>
        other.Parts.ForEach(part => part.ReplaceMaterial(FindPartThatSamePartType(part.PartType)?.Material));

    /// <summary>
    /// Takes the first match, or null, whereas Init changes every part of the type.
    /// </summary>
    public PartSchema? FindPartThatSamePartType(PartType partType) => Parts.Find(part => part.PartType == partType);
}
