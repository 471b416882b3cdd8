using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The game's single parameters that belong to no other table.</summary>
[BlueprintLoader(BlueprintKeys.MiscParam)]
public sealed class MiscParamBlueprint : BlueprintElementElement<KvdMiscParamBlueprint>
{
    public bool IsIgnoreAnalytics(string playerId) => Data.IgnoreAnalytics.Contains(playerId);
}
