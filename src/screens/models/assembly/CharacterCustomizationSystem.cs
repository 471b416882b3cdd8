using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens.Models;

/// <summary>
/// Builds a baseballer's model from a skeleton, his own head, and the body and uniform of his role and club. The parts arrive over a
/// few frames, and a part whose baseballer has been destroyed by then is thrown away.
/// </summary>
public sealed class CharacterCustomizationSystem : QuorBehaviour
{
    private static readonly Vector3 OffStage = new(0, -10, 0);

    public required OutfitBuilder CharacterBuilderTemplate { get; init; }

    public required AssetReference DefaultHeadTemplateRef { get; init; }

    public required AssetReference DefaultBodyMaterialRef { get; init; }

    public required CharacterPartStorage CharacterPartStorage { get; init; }

    public required CharacterMaterialStorage CharacterMaterialStorage { get; init; }

    public string DefaultFaceModelID { get; init; } = Face.GenericKey;

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public static string StandardizeDressCode(string dresscode) =>
        dresscode.LastIndexOf('_') is >= 0 and var cut ? dresscode[..cut] : dresscode;

    public string GetBaseballerModelId(string baseballerID) =>
        DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID)?.Visual?.Model is { Length: > 0 } model
            ? model
            : DefaultFaceModelID;

    /// <summary>Answers the bare skeleton at once; head and body appear when they have loaded.</summary>
    public Task<SceneObject> SpawnBaseballerAsync(
        string basbeballerId, string dressCode, CharacterPosition position, bool isAway, int indexLayerForModel)
    {
        var fitting = BeginFitting(basbeballerId, dressCode, position, isAway, indexLayerForModel);
        SpawnHeadAndWrapToCharacterBuilderAsync(fitting).Forget();
        SpawnBodyPartAndBindToCharacterBuilderAsync(fitting).Forget();
        return Task.FromResult(fitting.Builder.SceneObject);
    }

    /// <summary>Answers once the generic head is on; his own head and the body, at first in a neutral uniform, follow.</summary>
    public async Task<SceneObject> SpawnBaseballerWithDefaultHeadBodyAndMaterial(
        string basbeballerId, string dressCode, CharacterPosition position, bool isAway, int indexLayerForModel)
    {
        var fitting = BeginFitting(basbeballerId, dressCode, position, isAway, indexLayerForModel);
        var defaultHead = await SpawnPartAndBindToCharacterBuilderAsync(DefaultHeadTemplateRef, fitting.Builder);
        SpawnHeadAndWrapToCharacterBuilderAndDeleteDefaultOne(fitting, defaultHead).Forget();
        SpawnBodyPartWithDefaultMaterialAndWrapToCharacterBuilderAsync(fitting).Forget();
        return fitting.Builder.SceneObject;
    }

    /// <summary>
    /// Gives a built baseballer the body of another role, in his club's uniform. The new body keeps the skin and layer of its model,
    /// and the holder and the field proxy name it in place of the old one, which is destroyed.
    /// </summary>
    public async Task ReplaceBodyPartByNewPosition(CharacterPartReferenceHolder partHolder, CharacterPosition position, bool isAway)
    {
        if (partHolder is not { MainBuilderRef: { } builder, BodyPartData: { } oldBody })
            throw new InvalidOperationException($"{partHolder.Name} has no body to replace.");

        var body = await SpawnPartAndBindToCharacterBuilderAsync(CharacterPartStorage.GetBodyModelAsset(position, isAway), builder);
        var scale = body.Transform.LocalScale;
        body.Transform.LocalScale = Vector3.Zero;
        body.Init(await CharacterMaterialStorage.GetBodyMaterialAsync(partHolder.DressCode, position, isAway), PartType.Dress);
        body.Transform.LocalScale = scale;
        if (body.IsAlive())
            SaveBodyPartToPartReferenceHolder(new Fitting(builder, DefaultFaceModelID, partHolder.DressCode, position, isAway, 0), body);
        builder.Detach(oldBody.SceneObject);
        oldBody.SceneObject.Destroy();
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnStart() => PreLoadDefaultHeadAndMaterial().Forget();

    private Task PreLoadDefaultHeadAndMaterial() => Task.WhenAll(
        GameAssets.LoadAssetAsync<SceneObject>(DefaultHeadTemplateRef).Task,
        GameAssets.LoadAssetAsync<Material>(DefaultBodyMaterialRef).Task);

    private Fitting BeginFitting(string baseballerId, string dressCode, CharacterPosition position, bool isAway, int layer)
    {
        var faceId = GetBaseballerModelId(baseballerId);
        var builder = CharacterBuilderTemplate.Instantiate();
        builder.Transform.Position = OffStage;
        return new Fitting(builder, faceId, StandardizeDressCode(dressCode), position, isAway, layer);
    }

    private async Task SpawnHeadAndWrapToCharacterBuilderAndDeleteDefaultOne(Fitting fitting, CharacterPartData defaultHead)
    {
        await SpawnHeadAndWrapToCharacterBuilderAsync(fitting);
        defaultHead.SceneObject.Destroy();
    }

    private async Task SpawnHeadAndWrapToCharacterBuilderAsync(Fitting fitting)
    {
        var head = await SpawnFacePartAndBindToCharacterBuilderAsync(fitting.FaceId, fitting.Builder);
        if (!await Reveal(head, SkinOf(fitting), PartType.Skin, fitting.Layer))
            return;
        HolderOf(fitting.Builder).SetHeadPartData(head);
        fitting.Builder.Get<CharacterOnFieldProxy>()?.CharacterFacePartData = head;
    }

    /// <summary>A face that loads as nothing is replaced by the default one; one that the content lacks fails the head.</summary>
    private async Task<CharacterPartData> SpawnFacePartAndBindToCharacterBuilderAsync(string faceID, OutfitBuilder builder)
    {
        var template = await GameAssets.LoadAssetAsync<SceneObject>(FigureTemplates.FacePrefix + faceID).Task;
        return template is not null
            ? Bind(template.Instantiate(), builder)
            : await SpawnPartAndBindToCharacterBuilderAsync(CharacterPartStorage.GetDefaultFaceModelAssetReference(), builder);
    }

    private async Task SpawnBodyPartAndBindToCharacterBuilderAsync(Fitting fitting)
    {
        var body = await PlaceBody(fitting);
        if (!await Reveal(body, UniformOf(fitting), PartType.Dress, fitting.Layer))
            return;
        SaveBodyPartToPartReferenceHolder(fitting, body);
        await Personalise(body, fitting);
    }

    private async Task SpawnBodyPartWithDefaultMaterialAndWrapToCharacterBuilderAsync(Fitting fitting)
    {
        var body = await PlaceBody(fitting);
        if (!await Reveal(body, GameAssets.LoadAssetAsync<Material>(DefaultBodyMaterialRef).Task, PartType.Dress, fitting.Layer))
            return;
        SaveBodyPartToPartReferenceHolder(fitting, body);
        body.Init(await UniformOf(fitting), PartType.Dress);
        await Personalise(body, fitting);
    }

    private Task<CharacterPartData> PlaceBody(Fitting fitting) =>
        SpawnPartAndBindToCharacterBuilderAsync(CharacterPartStorage.GetBodyModelAsset(fitting.Position, fitting.IsAway), fitting.Builder);

    private async Task Personalise(CharacterPartData body, Fitting fitting)
    {
        body.Init(await SkinOf(fitting), PartType.Skin);
    }

    private Task<Material> UniformOf(Fitting fitting) =>
        CharacterMaterialStorage.GetBodyMaterialAsync(fitting.DressCode, fitting.Position, fitting.IsAway);

    private Task<Material> SkinOf(Fitting fitting) => CharacterMaterialStorage.GetFaceMaterialAsync(fitting.FaceId);

    private static async Task<CharacterPartData> SpawnPartAndBindToCharacterBuilderAsync(AssetReference reference, OutfitBuilder builder) =>
        Bind(await GameAssets.InstantiateSceneObject(reference), builder);

    private static CharacterPartData Bind(SceneObject piece, OutfitBuilder builder)
    {
        var part = piece.Require<CharacterPartData>();
        // A baseballer may be destroyed while his parts load, as when the player steps on to the next one in the locker room. Attached
        // to him regardless, the part could not become a child of his destroyed piece root and would be left standing alone in the
        // scene, with an error logged; so it is destroyed at once instead.
        if (!builder.IsAlive())
        {
            piece.DestroyNow();
            return part;
        }

        builder.Attach(piece);
        CalibBoundingArea(piece.Transform);
        return part;
    }

    private static void CalibBoundingArea(Transform piece)
    {
        piece.LocalPosition = Vector3.UnitY;
        piece.LocalEulerAngles = new Vector3(0, -90, -90);
        piece.LocalScale = Vector3.One;
    }

    /// <summary>Hides the part until its material is on, and answers whether it still exists by then.</summary>
    private static async Task<bool> Reveal(CharacterPartData part, Task<Material> material, PartType type, int layer)
    {
        part.Transform.LocalScale = Vector3.Zero;
        part.Init(await material, type);
        part.Transform.LocalScale = Vector3.One;
        part.SceneObject.SetLayer(layer, true);
        return part.IsAlive();
    }

    private static void SaveBodyPartToPartReferenceHolder(Fitting fitting, CharacterPartData body)
    {
        fitting.Builder.Get<CharacterOnFieldProxy>()?.CharacterBodyPartData = body;
        var holder = HolderOf(fitting.Builder);
        holder.SetBodyPartData(body);
        (holder.DressCode, holder.CharacterPosition) = (fitting.DressCode, fitting.Position);
    }

    private static CharacterPartReferenceHolder HolderOf(OutfitBuilder builder) =>
        builder.GetOrAdd<CharacterPartReferenceHolder>().Also(holder => holder.MainBuilderRef = builder);

    /// <summary>One baseballer being dressed, and in what.</summary>
    private sealed record Fitting(
        OutfitBuilder Builder, string FaceId, string DressCode, CharacterPosition Position, bool IsAway, int Layer);
}
