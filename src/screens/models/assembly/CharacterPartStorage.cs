/*
 * Turns a position and side, or a referee index, into a model reference, falling back to a default
 * where there is no match. FaceModels and Referees must therefore hold at least one entry.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Lists the body, face and umpire models that exist.</summary>
public sealed class CharacterPartStorage : DataAsset
{
    public required BodyModelSchema BodyCatcherModel { get; init; }

    public required BodyModelSchema BodyPitcherModel { get; init; }

    public required BodyModelSchema BodyBatterModel { get; init; }

    public required BodyModelSchema BodyBaseballerDefaultModel { get; init; }

    /// <summary>The first is the default face.</summary>
    public required List<AssetReference> FaceModels { get; init; }

    public required AssetReference[] Referees { get; init; }

    /// <summary>
    /// Positions without a body of their own, CharacterPosition.None among them, get the default
    /// baseballer's.
    /// </summary>
    public AssetReference GetBodyModelAsset(CharacterPosition position, bool isAway)
    {
        var models = position switch
        {
            CharacterPosition.Pitcher => BodyPitcherModel,
            CharacterPosition.Catcher => BodyCatcherModel,
            CharacterPosition.Batter => BodyBatterModel,
            _ => BodyBaseballerDefaultModel,
        };
        return isAway ? models.ModelAway00 : models.ModelHome01;
    }

    public AssetReference GetDefaultFaceModelAssetReference() => FaceModels[0];

    /// <summary>
    /// With four referees, index 3 gives the last, while 4 or -1 gives the first, as does an entry
    /// that isn't valid.
    /// </summary>
    public AssetReference GetRefereeAsset(int indexReferee) =>
        Referees.ElementAtOrDefault(indexReferee) is { IsValid: true } referee ? referee : Referees[0];
}
