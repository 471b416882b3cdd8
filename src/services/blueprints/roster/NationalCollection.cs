using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The nations and the clubs that a player can choose in each.</summary>
[BlueprintLoader(BlueprintKeys.NationalClub)]
public sealed class NationalCollection : BlueprintElementElement<NationalClubBlueprint>
{
    /// <summary>The nations of the first table that filled the collection; a later fill does not replace them.</summary>
    public IReadOnlyDictionary<string, NationalClubRecord> NationalData => IsLoaded ? field ??= Data.NationalClubs : Data.NationalClubs;

    public List<string> GetAllIds() => [.. NationalData.Keys];

    public NationalClubRecord? GetNationalClubRecord(string nationalId) => NationalData.GetValueOrDefault(nationalId);

    public List<string> GetAllClubs() => [.. NationalData.Values.SelectMany(nation => nation.Clubs)];

    /// <summary>The first nation that lists the club, or the empty text.</summary>
    public string GetNationalByClubsId(string clubId) =>
        NationalData.FirstOrDefault(nation => nation.Value.Clubs.Contains(clubId)).Key ?? "";
}
