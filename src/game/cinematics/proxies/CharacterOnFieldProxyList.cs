/*
 * Searches the spawned models by id or team, either by walking the list or through one dictionary
 * for each team. The dictionaries fill themselves on the first look-up and are not told when the
 * list changes. After models are added or removed, CreateCacheMapForBothTeam or
 * ClearAllReferenceMappingCache must be called for the look-ups to follow.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The models of both teams, in the order they were spawned, with a look-up by id for each team.</summary>
public sealed class CharacterOnFieldProxyList : ClassListVariable<CharacterOnFieldProxy>
{
    /// <summary>
    /// Must match the numbers that CharacterOnFieldProxy.Team carries, since the models are sorted
    /// into the maps by them.
    /// </summary>
    public const int TEAM_BATTER_ID = 1;
    public const int TEAM_PITCHER_ID = 0;

    private readonly Dictionary<string, CharacterOnFieldProxy> _cachedTeamOneMap = [];
    private readonly Dictionary<string, CharacterOnFieldProxy> _cachedTeamTwoMap = [];

    /// <summary>The list that the match fills and its timelines read.</summary>
    public static CharacterOnFieldProxyList Active => Assets.Shared("Field/ActiveBaseballers", () => new CharacterOnFieldProxyList());

    public IReadOnlyDictionary<string, CharacterOnFieldProxy> TeamOneMap => FilledMap(TEAM_BATTER_ID);

    public IReadOnlyDictionary<string, CharacterOnFieldProxy> TeamTwoMap => FilledMap(TEAM_PITCHER_ID);

    /// <summary>
    /// Matches part of an id and takes the first in spawn order, so "12" also finds "312". Null
    /// when nothing matches.
    /// </summary>
    public CharacterOnFieldProxy? GetCharacterWithId(string id) => Data.Find(proxy => proxy.CharacterId.Contains(id));

    public bool IsCharacterExist(string characterId) => Data.Exists(proxy => proxy.CharacterId == characterId);

    public List<CharacterOnFieldProxy> GetCharactersWithTeam(int team) => Data.FindAll(proxy => proxy.Team == team);

    /// <summary>
    /// Needs the whole id, and gives null when that team has no such model.
    /// </summary>
    public CharacterOnFieldProxy? GetProxyWithBasballerIdAndTeam(string baseballerID, int teamID) =>
        FilledMap(teamID).GetValueOrDefault(baseballerID);

    public void CheckCreateMapForCharacterOfBothTeam()
    {
        // One empty map is enough to go through the list again, so while a team has no models each
        // look-up repeats the walk.
        if (_cachedTeamOneMap.Count == 0 || _cachedTeamTwoMap.Count == 0)
        {
            // TryAdd keeps the first model of an id and lets a repeated walk pass over those
            // already mapped.
            Data.ForEach(proxy => MapOf(proxy.Team).TryAdd(proxy.CharacterId, proxy));
        }
    }

    public void CreateCacheMapForBothTeam()
    {
        // Without clearing first, two filled maps would make the next call return at once with the
        // old models.
        ClearAllReferenceMappingCache();
        CheckCreateMapForCharacterOfBothTeam();
    }

    public void ClearAllReferenceMappingCache()
    {
        _cachedTeamOneMap.Clear();
        _cachedTeamTwoMap.Clear();
    }

    /// <summary>
    /// Any number other than 1 lands in the second map.
    /// </summary>
    private Dictionary<string, CharacterOnFieldProxy> MapOf(int team) => team == TEAM_BATTER_ID ? _cachedTeamOneMap : _cachedTeamTwoMap;

    private Dictionary<string, CharacterOnFieldProxy> FilledMap(int team)
    {
        CheckCreateMapForCharacterOfBothTeam();
        return MapOf(team);
    }
}
