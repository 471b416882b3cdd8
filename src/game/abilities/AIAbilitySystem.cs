namespace QuorVale.Game.Abilities;

/// <summary>The opponent's abilities. It has no bar, and is reached through the scene rather than the context.</summary>
public sealed class AIAbilitySystem : AbilitySystem
{
    protected override bool IsPlayerSide => false;

    protected override void QuorAwake()
    {
    }

    protected override void OnDependenciesReady()
    {
    }
}
