using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The scores and effects of the styles.</summary>
[BlueprintLoader(BlueprintKeys.BattleConfig)]
public sealed class BattleConfigCollection : BlueprintElementElement<BattleConfigBlueprint>
{
    /// <summary>The packed effects of a pitching style in the complete game.</summary>
    public IReadOnlyList<Any>? GetPitcherStyleTypes(string styleId) =>
        Data.StyleConfigConcept12?.PitcherStyle.GetValueOrDefault(styleId)?.StyleType;
}
