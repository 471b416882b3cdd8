using QuorVale.FieldEngine;

namespace QuorVale.Game.Abilities;

/// <summary>The opponent's cut in stats, which falls on the player's team.</summary>
public sealed class AIBaseStatReducerAbilityExecutor : BaseStatReducerAbilityExecutor
{
    protected override BaseballerStatModifyDefine Aim(BaseballerStatModifyDefine modifier) => new()
    {
        TargetTeam = BaseballerStatModifyDefine.Team.PlayerTeam,
        TargetStat = modifier.TargetStat,
        AffectType = modifier.AffectType,
        Amount = modifier.Amount,
    };
}
