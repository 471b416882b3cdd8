using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballTeamBlueprint.Types;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Services;

/// <summary>The client's copy of the player record: identity, roster, and the formations that the team screens edit.</summary>
public sealed class PlayerDataMaster : QuorBehaviour
{
    public const int MAX_FORMATION_PRESET = 3;
    public const string KEY_FORMATION_MODIFIED = "FORMATION_MODIFIED";

    private const int NoAbility = -1;

    private readonly List<int> _modifiedFormationIndexList = [];
    private readonly List<Formation> _syncFormations = [];
    private int _selectedFormationIndex;

    public StringVariable VarUserId { get; init; } = GameVariables.UserId;

    public PlayerData PlayerData { get; } = new();

    /// <summary>An empty record until the game has started.</summary>
    public PlayerProto PlayerProto { get; private set; } = new() { Team = new() };

    /// <summary>The working copies of the player's formations, three at least.</summary>
    public IReadOnlyList<Formation> SyncFormations => _syncFormations;

    /// <exception cref="InvalidDataException">The record has no team or no formation; nothing is changed.</exception>
    public void UpdatePlayerData(PlayerProto? proto)
    {
        PlayerProto = proto is { Team.Formation.Count: > 0 }
            ? proto
            : throw new InvalidDataException("The player record has no team to field.");
        PlayerData.ListBaseballers.Clear();
        foreach (var baseballer in proto.Team.Baseballers)
        {
            PlayerData.AddBaseballer(baseballer);
        }

        SyncFormationListWithPlayerData();
        PlayerData.UserID.Value = GameConst.USER_ID_FOR_TRACKING = proto.Id;
        // The name comes back from the record too: left to the name popup alone, a game restarted after the name was chosen would
        // show a greeting with an empty name in the tutorial's later lines ("Welcome aboard, !").
        PlayerData.UserName.Value = proto.Name;
        PlayerData.TeamId.Value = proto.Team.TeamId;
        VarUserId.Value = $"{proto.Id}\n{GameHost.Version}";
    }

    /// <summary>Puts a new baseballer on both rosters, the one by id and the record's team.</summary>
    /// <remarks>
    /// The record's team is the roster that the team's strength, the match's lineup and the refilling of a released baseballer's
    /// places read: kept on the list by id alone, a recruit would count for none of them until the next start, a baseballer he
    /// holds missing from his team.
    /// </remarks>
    public void AddBaseballer(BaseballerProto proto)
    {
        if (PlayerData.AddBaseballer(proto))
        {
            PlayerProto.Team.Baseballers.Add(proto);
        }
    }

    /// <summary>Refills the presets where he stood as the server does when it lets him go, the server's copy and the working ones.</summary>
    public void RemoveBaseballer(string id)
    {
        if (PlayerData.ListBaseballers.Remove(id, out var released))
        {
            PlayerProto.Team.Baseballers.Remove(released);
        }

        List<string> roster = [.. PlayerProto.Team.Baseballers.Select(baseballer => baseballer.Id)];
        SuccessionRules.FillPlacesOf(PlayerProto.Team.Formation, roster, id);
        SuccessionRules.FillPlacesOf(_syncFormations, roster, id);
        if (_modifiedFormationIndexList.Count > 0)
        {
            SaveSyncFormation();
        }
    }

    public bool CheckBaseballerExist(string? id) => GetBaseballer(id) is not null;

    public BaseballerProto? GetBaseballer(string? id) => id is null ? null : PlayerData.ListBaseballers.GetValueOrDefault(id);

    public BaseballerProto? GetPlayerBaseballerProtoData(string? id) => GetBaseballer(id);

    public int GetBaseballerLevelFromPlayerData(string id) => GetBaseballer(id)?.Level ?? 0;

    public int GetAbilityLevelFromBaseballerProtoData(BaseballerProto? proto, string abilityID) =>
        proto?.Abilities.FirstOrDefault(ability => ability.Id == abilityID)?.Level ?? NoAbility;

    public int GetAbilityLevelFromBaseballerProtoData(string baseballerID, string abilityID) =>
        GetAbilityLevelFromBaseballerProtoData(GetBaseballer(baseballerID), abilityID);

    public void UpdateBaseballerTeam(string teamId) => PlayerData.TeamId.Value = teamId;

    public int GetPlayerLevel() => 1;

    public string? GetPlayerNameTeam(IReadOnlyDictionary<string, BaseballTeamRecord> teamRecords, bool isShortName) =>
        PlayerData.TeamId.Value is { Length: > 0 } teamId ? GameUtils.GetNameTeam(teamId, isShortName, teamRecords) : null;

    public int GetSelectedFormationIndex() => _selectedFormationIndex;

    /// <summary>The formations that were changed here and not yet sent.</summary>
    public IReadOnlyList<int> GetListModifiedFormationIndex() => _modifiedFormationIndexList;

    public Formation GetSelectedFormation() => GetFormationAtIndex(_selectedFormationIndex);

    public Formation GetFormationAtIndex(int index) => _syncFormations[Math.Clamp(index, 0, _syncFormations.Count - 1)];

    public void ChangeCurrentSelectedFormationIndex(bool goNext) =>
        _selectedFormationIndex = (_selectedFormationIndex + (goNext ? 1 : -1) + MAX_FORMATION_PRESET) % MAX_FORMATION_PRESET;

    public bool IsCurrentFormationModified() => _modifiedFormationIndexList.Contains(_selectedFormationIndex);

    public void MarkCurrentFormationAsModified() => MarkFormationAsModified(_selectedFormationIndex);

    public void MarkFormationAsModified(int index)
    {
        if (!_modifiedFormationIndexList.Contains(index))
        {
            _modifiedFormationIndexList.Add(index);
        }

        SaveSyncFormation();
    }

    public void SaveSyncFormation() => PreferencesHelper.Serialize(KEY_FORMATION_MODIFIED, _syncFormations.ConvertAll(SavedFormation.Of));

    public void ResetModifiedFormationList()
    {
        _modifiedFormationIndexList.Clear();
        GameHost.Preferences.Delete(KEY_FORMATION_MODIFIED);
    }

    /// <summary>Brings back formations that were edited but never reached the server, and says whether there were any.</summary>
    /// <remarks>
    /// Saved formations that name a baseballer no longer on the roster, one released or lost since they were saved, are left
    /// aside: restored, they would put on the field a baseballer whom the player no longer has, a screen that says something
    /// false about the player's own career.
    /// </remarks>
    public bool CheckRestoreFormation()
    {
        if (!PreferencesHelper.Deserialize<List<SavedFormation>>(KEY_FORMATION_MODIFIED, out var saved) || !saved.TrueForAll(CanField))
        {
            return false;
        }

        _modifiedFormationIndexList.Clear();
        var formations = PlayerProto.Team.Formation;
        for (var i = 0; i < Math.Min(formations.Count, saved.Count); i++)
        {
            formations[i] = saved[i].ToFormation();
            _modifiedFormationIndexList.Add(i);
        }

        SyncFormationListWithPlayerData();
        return true;
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    private bool CanField(SavedFormation? formation) => formation?.Members().All(CheckBaseballerExist) == true;

    private void SyncFormationListWithPlayerData()
    {
        _syncFormations.Clear();
        _syncFormations.AddRange(PlayerProto.Team.Formation.Select(formation => formation.Clone()));
        while (_syncFormations.Count < MAX_FORMATION_PRESET)
        {
            _syncFormations.Add(_syncFormations[0].Clone());
        }
    }
}
