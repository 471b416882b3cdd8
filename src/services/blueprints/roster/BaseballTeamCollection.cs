/*
 * Looks teams up in the current table's own map, so a refill takes effect at once and an unknown
 * id gives null.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The teams, by id.</summary>
[BlueprintLoader(BlueprintKeys.BaseballTeam)]
public sealed class BaseballTeamCollection : BlueprintElementElement<BaseballTeamBlueprint>
{
    public BaseballTeamBlueprint.Types.BaseballTeamRecord? GetTeamById(string idTeam) => Data.Team.GetValueOrDefault(idTeam);

    public string? GetTeamName(string idTeam) => GetTeamById(idTeam)?.Name;
}
