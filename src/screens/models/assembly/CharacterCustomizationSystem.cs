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
    /// Gives a built baseballer the body of another role; it keeps the skin, number and layer of the old one, and the holder names
    /// the new body. A new body left as it comes would show the model's own skin and shirt under the player's face, and the holder
    /// would go on naming a body that has been destroyed.
    /// </summary>
    public async Task ReplaceBodyPartByNewPosition(CharacterPartReferenceHolder partHolder, CharacterPosition position, bool isAway)
    {
        if (partHolder is not { MainBuilderRef: { } builder, BodyPartData: { } oldBody })
            throw new InvalidOperationException($"{partHolder.Name} has no body to replace.");

        var fitting = new Fitting(builder, DefaultFaceModelID, partHolder.DressCode, position, isAway, oldBody.SceneObject.Layer);
        var body = await SpawnPartAndBindToCharacterBuilderAsync(CharacterPartStorage.GetBodyModelAsset(position, isAway), builder);
        oldBody.CopyMaterialForOtherData(body);
        if (await Reveal(body, UniformOf(fitting), PartType.Dress, fitting.Layer))
            SaveBodyPartToPartReferenceHolder(fitting, body);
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
        builder.SceneObject.SetLayer(layer, true);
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

    private async Task<CharacterPartData> SpawnFacePartAndBindToCharacterBuilderAsync(string faceID, OutfitBuilder builder)
    {
        try
        {
            var template = await GameAssets.LoadAssetAsync<SceneObject>(FigureTemplates.FacePrefix + faceID).Task;
            return Bind(template.Instantiate(), builder);
        }
        // A face that the content lacks is replaced by the default one; letting the failed load end the head would leave the
        // baseballer standing without a head.
        catch (InvalidKeyException)
        {
            Log.Warning($"There is no face '{faceID}'; the default face stands in.");
            return await SpawnPartAndBindToCharacterBuilderAsync(CharacterPartStorage.GetDefaultFaceModelAssetReference(), builder);
        }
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

    /// <summary>The default face stands in for a missing one, so its skin must too.</summary>
    private async Task<Material> SkinOf(Fitting fitting)
    {
        try
        {
            return await CharacterMaterialStorage.GetFaceMaterialAsync(fitting.FaceId);
        }
        catch (InvalidKeyException) when (fitting.FaceId != DefaultFaceModelID)
        {
            return await CharacterMaterialStorage.GetFaceMaterialAsync(DefaultFaceModelID);
        }
    }

    private static async Task<CharacterPartData> SpawnPartAndBindToCharacterBuilderAsync(AssetReference reference, OutfitBuilder builder) =>
        Bind(await GameAssets.InstantiateSceneObject(reference), builder);

    private static CharacterPartData Bind(SceneObject piece, OutfitBuilder builder)
    {
        var part = piece.Require<CharacterPartData>();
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
