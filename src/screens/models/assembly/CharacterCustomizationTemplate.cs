/*
 * Fills a customization system from two storages: models, given as keys on FigureTemplates
 * prefixes, and materials, made through FigureMaterials. Build passes on both and takes the
 * default head from the first face in Parts, so that list needs at least one entry.
 */
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Builds the model assembly for a scene that shows baseballers, with the game's own parts and materials.</summary>
public static class CharacterCustomizationTemplate
{
    /// <summary>
    /// Yields referee keys ending in 0 to 3. It can't drop to zero, because GetRefereeAsset falls
    /// back to the first entry.
    /// </summary>
    private const int Umpires = 4;

    public static CharacterPartStorage Parts => Assets.Shared("Models/CharacterPartStorage", () => new CharacterPartStorage
    {
        BodyCatcherModel = Bodies(BodyRole.Catcher),
        BodyPitcherModel = Bodies(BodyRole.Pitcher),
        BodyBatterModel = Bodies(BodyRole.Batter),
        BodyBaseballerDefaultModel = Bodies(BodyRole.Fielder),
        FaceModels = [new AssetReference(FigureTemplates.FacePrefix + Face.GenericKey)],
        Referees = [.. Enumerable.Range(0, Umpires).Select(index => new AssetReference(FigureTemplates.RefereePrefix + index))],
    });

    /// <summary>
    /// The order of clubs matters: GetBodyMat falls back to the first club's away uniforms when it
    /// doesn't know a team id.
    /// </summary>
    public static CharacterMaterialStorage Materials => Assets.Shared("Models/CharacterMaterialStorage", () => new CharacterMaterialStorage
    {
        FaceMats = [FigureMaterials.Skin(Face.Generic)],
        BodyByTeamMats =
            [.. ClubKit.All.Select(kit => new BodyByTeamSchema(kit.Key, Uniforms(kit, TeamMatType.Away), Uniforms(kit, TeamMatType.Home)))],
    });

    public static CharacterCustomizationSystem Build() => new SceneObject("CharacterCustomization").Add(new CharacterCustomizationSystem
    {
        CharacterBuilderTemplate = FigureTemplates.Builder(),
        DefaultHeadTemplateRef = Parts.GetDefaultFaceModelAssetReference(),
        DefaultBodyMaterialRef = new AssetReference(FigureMaterials.NeutralKey),
        CharacterPartStorage = Parts,
        CharacterMaterialStorage = Materials,
    });

    /// <summary>
    /// The role's enum name becomes part of the key, as in "Catcher_Away", so renaming a BodyRole
    /// member changes which model is asked for.
    /// </summary>
    private static BodyModelSchema Bodies(BodyRole role) =>
        new(new AssetReference($"{FigureTemplates.BodyPrefix}{role}_Away"), new AssetReference($"{FigureTemplates.BodyPrefix}{role}_Home"));

    private static TeamMat Uniforms(ClubKit kit, TeamMatType side)
    {
        // One material fills the catcher, pitcher and batter slots, so GetMaterialByPosition gives
        // the same answer whatever the position.
        var uniform = FigureMaterials.Uniform(kit, isAway: side == TeamMatType.Away);
        return new TeamMat(side, uniform, uniform, uniform);
    }
}
