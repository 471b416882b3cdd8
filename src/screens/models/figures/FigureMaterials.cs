using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Makes the materials of faces and uniforms, and answers the keys that the model assembly asks for.</summary>
public static class FigureMaterials
{
    public const string NeutralKey = "Body_Materials/Neutral";

    private const float OutlineWidth = 0.013f;

    [AssetFamily("Faces_Materials/")]
    public static Material? ForFaceKey(string path) =>
        path.Split('/') is [var key, "Materials", "Head"] && Face.Find(key) is { } face ? Skin(face) : null;

    /// <summary>Roles differ in their meshes, so a club's three materials for a side are one and the same.</summary>
    [AssetFamily("Body_Materials_ByTeams/")]
    public static Material? ForBodyKey(string path) =>
        path.Split('/') is [var code, ("Home" or "Away") and var side, "Materials", "Acc_Hitter" or "Acc_Catcher" or "Acc_Pitcher"]
        && ClubKit.Find(code) is { } kit
            ? Uniform(kit, isAway: side == "Away")
            : null;

    [Asset(NeutralKey)]
    public static Material Neutral() => Uniform(ClubKit.Neutral, isAway: false);

    public static Material Skin(Face face) => Outlined($"Skin/{face.Key}", () => FaceArt.Texture(face));

    public static Material Uniform(ClubKit kit, bool isAway) =>
        Outlined($"Uniform/{kit.Key}/{isAway}", () => UniformArt.Uniform(kit, isAway));

    public static Material Umpire() => Outlined("Uniform/Umpire", UniformArt.Umpire);

    public static Material Number(Face face) => Assets.Shared(
        $"Figures/Number/{face.Number}",
        () => new Material($"Number {face.Number}") { Texture = UniformArt.Number(face.Number), Transparent = true, Unlit = true });

    private static Material Outlined(string name, Func<Sprite> paint) =>
        Assets.Shared($"Figures/{name}", () => new Material(name) { Texture = paint(), Outline = OutlineWidth });
}
