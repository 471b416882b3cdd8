using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Finds the materials of faces and uniforms: by key for the model assembly, or directly in its own lists.</summary>
public sealed class CharacterMaterialStorage : DataAsset
{
    /// <summary>The first is the default face's.</summary>
    public required List<Material?> FaceMats { get; init; }

    public required List<BodyByTeamSchema> BodyByTeamMats { get; init; }

    public List<Material> Hair_Template { get; init; } = [];

    public static string FromBaseballerPositionToMaterialName(CharacterPosition position) => position switch
    {
        CharacterPosition.Batter => "Acc_Hitter",
        CharacterPosition.Catcher => "Acc_Catcher",
        _ => "Acc_Pitcher",
    };

    public Task<Material> GetFaceMaterialAsync(string faceID) =>
        GameAssets.LoadAssetAsync<Material>($"Faces_Materials/{faceID}/Materials/Head").Task;

    public static string BodyMaterialKey(string dressCode, CharacterPosition position, bool isAway) =>
        $"Body_Materials_ByTeams/{dressCode}/{(isAway ? "Away" : "Home")}/Materials/{FromBaseballerPositionToMaterialName(position)}";

    public Task<Material> GetBodyMaterialAsync(string dressCode, CharacterPosition position, bool isAway) =>
        GameAssets.LoadAssetAsync<Material>(BodyMaterialKey(dressCode, position, isAway)).Task;

    /// <summary>
    /// The material whose index ends the id, as in "Face_3", when that one is set; else the default. An id without "_" is read whole.
    /// </summary>
    public Material? GetFaceMat(string? faceIDstr) =>
        (int.TryParse(faceIDstr?.Split('_')[^1], out var index) ? FaceMats.ElementAtOrDefault(index) : null) ?? FaceMats[0];

    public Material GetBodyMat(string dressCode, CharacterPosition position, bool isAway)
    {
        var uniforms = BodyByTeamMats.Find(team => team.TeamId == dressCode) is { } club
            ? isAway ? club.TeamMatAway00 : club.TeamMatHome01
            : BodyByTeamMats[0].TeamMatAway00;
        return uniforms.GetMaterialByPosition(position);
    }
}
