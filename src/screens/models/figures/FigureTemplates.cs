using QuorVale.Game.Cinematics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The templates that figures are put together from: the bare skeleton, heads, bodies, and the umpires, who come whole.</summary>
public static class FigureTemplates
{
    public const string FacePrefix = "FaceModel_";
    public const string BodyPrefix = "BodyModel_";
    public const string RefereePrefix = "RefereeModel_";

    private const float ShadowRadius = 0.58f;

    private static readonly Dictionary<object, Mesh> Meshes = [];

    /// <summary>A skeleton with its animator, and nothing on it.</summary>
    public static OutfitBuilder Builder()
    {
        var root = new SceneObject("Baseballer")
            .Containing(new SceneObject(Skeleton.RootName).As(out var skeleton), new SceneObject("Pieces").As(out var pieces));
        var figure = root.Add(new Figure { SkeletonRoot = skeleton.Transform, Bones = Skeleton.Build(skeleton.Transform) });
        figure.Show(new Posture(default, 0, Stances.Standing));
        root.Add(new CharacterOnFieldProxy { MainAnimator = root.Add<Animator>() });
        return root.Add(new OutfitBuilder { Bones = figure.Bones, PieceRoot = pieces.Transform });
    }

    [AssetFamily(FacePrefix)]
    public static CharacterPartData? Head(string faceKey) => Face.Find(faceKey) is { } face ? Head(face) : null;

    /// <summary>The key is a role and a side, as in "Catcher_Away". The sides differ in their materials only.</summary>
    [AssetFamily(BodyPrefix)]
    public static CharacterPartData? Body(string key) =>
        key.Split('_') is [var name, "Home" or "Away"] && Enum.TryParse<BodyRole>(name, out var role) ? Body(role) : null;

    [AssetFamily(RefereePrefix)]
    public static Figure? Referee(string index) =>
        Face.Find($"Umpire_{index}") is { } face ? Dressed(face, FigureMaterials.Umpire(), BodyRole.Umpire) : null;

    /// <summary>A whole figure at once, for scenery that is nobody's baseballer.</summary>
    public static Figure Dressed(Face face, Material uniform, BodyRole role)
    {
        var (builder, body) = (Builder(), Body(role));
        body.Init(uniform, PartType.Dress);
        body.Init(FigureMaterials.Skin(face), PartType.Skin);
        if (role != BodyRole.Umpire)
            body.Init(FigureMaterials.Number(face), PartType.NameAndNumber);
        builder.Attach(Head(face).SceneObject);
        builder.Attach(body.SceneObject);
        return builder.Require<Figure>().Named(face.Key);
    }

    private static CharacterPartData Head(Face face) => Piece(
        "Head",
        (PartType.Skin, Modelled((face.HairStyle, face.HasFullBeard), () => HeadMesh.Build(face.HairStyle, face.HasFullBeard)),
            FigureMaterials.Skin(face)));

    /// <summary>
    /// The body brings the figure's shadow, cast by the hips, so that the shadow takes the layer of the body and is drawn only by the
    /// camera that sees the figure.
    /// </summary>
    private static CharacterPartData Body(BodyRole role)
    {
        var body = Piece(
            "Body",
            (PartType.Dress, Modelled((role, PartType.Dress), () => BodyMeshes.Dress(role)), null),
            (PartType.Skin, Modelled((role, PartType.Skin), () => BodyMeshes.Skin(role)), FigureMaterials.Skin(Face.Generic)),
            (PartType.NameAndNumber, Modelled(PartType.NameAndNumber, BodyMeshes.NumberPatch), null));
        var skeleton = body.Transform.Find(Skeleton.RootName);
        body.Containing(new SceneObject("Shadow").With(new BlobShadow
        {
            Radius = ShadowRadius,
            Caster = skeleton?.Find(nameof(Bone.Hips)),
            Ground = skeleton,
        }));
        return body;
    }

    /// <summary>Meshes never change, so each is modelled once for the life of the process.</summary>
    private static Mesh Modelled(object key, Func<Mesh> model) => Meshes.TryGetValue(key, out var mesh) ? mesh : Meshes[key] = model();

    private static CharacterPartData Piece(string name, params (PartType Type, Mesh Mesh, Material? Material)[] surfaces)
    {
        var piece = new SceneObject(name).Containing(new SceneObject(Skeleton.RootName).As(out var skeleton)).Add<CharacterPartData>();
        var bones = Skeleton.Build(skeleton.Transform);
        foreach (var (type, mesh, material) in surfaces)
        {
            var renderer =
                new SceneObject(type.ToString()).Add(new SkinnedMeshRenderer { Mesh = mesh, Material = material, Bones = bones });
            piece.Containing(renderer)
                .Parts.Add(new PartSchema { PartType = type, Material = material, SkinnedMeshRenderers = [renderer] });
        }
        return piece;
    }
}
