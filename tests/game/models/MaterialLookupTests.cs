/*
 * Checks the lookups that pick a face material, a club uniform or an umpire from lists held by
 * CharacterMaterialStorage and CharacterPartStorage. Every lookup has a fallback to a first entry,
 * so the cases pair a hit with the ways to miss: an index out of range, an entry that is not set,
 * an unreadable id or an unknown club. The storages are built in memory with names that tell which
 * entry was returned.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Tests;

/// <summary>The lookups that find a face or uniform material, or an umpire, directly in the storages' own lists.</summary>
public sealed class MaterialLookupTests
{
    private static readonly Material[] Faces = [new("Face0"), new("Face1"), new("Face2"), new("Face3")];

    /// <summary>
    /// Face_3 is found among four faces but is out of range among three. Face_1 is a valid index
    /// whose entry is cleared below, so it too ends at Face0.
    /// </summary>
    [Theory]
    [InlineData("Face_3", 4, "Face3")]
    [InlineData("Face_3", 3, "Face0")]
    [InlineData("Face_x", 4, "Face0")]
    [InlineData("Face_-1", 4, "Face0")]
    [InlineData("Face_1", 4, "Face0")]
    [InlineData("", 4, "Face0")]
    [InlineData(null, 4, "Face0")]
    public void A_face_material_is_the_one_its_id_ends_with_when_that_is_set_else_the_first(string? faceId, int count, string expected)
    {
        List<Material?> faces = [.. Faces.Take(count)];
        faces[1] = null;
        var storage = new CharacterMaterialStorage { FaceMats = faces, BodyByTeamMats = [] };

        Assert.Equal(expected, storage.GetFaceMat(faceId)?.Name);
    }

    /// <summary>
    /// A shortstop has no uniform of his own and wears the pitcher's. An unknown club gives the
    /// first club's away uniform even when the home side is asked for, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("Owls", CharacterPosition.Catcher, true, "Owls/Away/Catcher")]
    [InlineData("Owls", CharacterPosition.Batter, false, "Owls/Home/Batter")]
    [InlineData("Owls", CharacterPosition.ShortStop, false, "Owls/Home/Pitcher")]
    [InlineData("Nobody", CharacterPosition.Batter, false, "Gulls/Away/Batter")]
    public void A_uniform_is_its_club_s_for_the_side_and_role_else_the_first_club_s_away_one(
        string dressCode, CharacterPosition position, bool isAway, string expected)
    {
        var storage = new CharacterMaterialStorage { FaceMats = [], BodyByTeamMats = [Club("Gulls"), Club("Owls")] };

        Assert.Equal(expected, storage.GetBodyMat(dressCode, position, isAway).Name);
    }

    [Theory]
    [InlineData(2, "Umpire2")]
    [InlineData(1, "Umpire0")]
    [InlineData(4, "Umpire0")]
    [InlineData(-1, "Umpire0")]
    public void An_umpire_is_the_one_at_his_index_when_that_is_set_else_the_first(int index, string expected)
    {
        // Fills the body models that the storage needs; the umpire lookup does not depend on them.
        var bodies = new BodyModelSchema(new("Away"), new("Home"));
        var storage = new CharacterPartStorage
        {
            BodyCatcherModel = bodies,
            BodyPitcherModel = bodies,
            BodyBatterModel = bodies,
            BodyBaseballerDefaultModel = bodies,
            FaceModels = [],
            Referees = [new("Umpire0"), new(""), new("Umpire2"), new("Umpire3")],
        };

        Assert.Equal(expected, storage.GetRefereeAsset(index).RuntimeKey);
    }

    private static BodyByTeamSchema Club(string club) => new(club, Side(club, "Away"), Side(club, "Home"));

    private static TeamMat Side(string club, string side) => new(
        side == "Away" ? TeamMatType.Away : TeamMatType.Home,
        new($"{club}/{side}/Catcher"),
        new($"{club}/{side}/Pitcher"),
        new($"{club}/{side}/Batter"));
}
