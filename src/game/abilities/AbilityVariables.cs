/*
 * Hands out the ability switches through Assets.Shared, each under its own key with a factory for
 * its starting value. The ability order starts at BATTING_ORDER_1, so a used ability leaves the
 * bar unless the switch is changed.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>The designers' switches for the abilities.</summary>
public static class AbilityVariables
{
    /// <summary><see cref="AbilitySystem.BATTING_ORDER_1"/> or <see cref="AbilitySystem.BATTING_ORDER_2"/>.</summary>
    public static IntegerVariable OptionAbilityOrder =>
        Assets.Shared("Abilities/Order", () => new IntegerVariable { InitValue = AbilitySystem.BATTING_ORDER_1 });

    public static ApGenerateOptionVariable ApGenerateOption =>
        Assets.Shared("Abilities/ApGenerateOption", () => new ApGenerateOptionVariable
        {
            InitValue = ApGenerateOptionVariable.Option.GemBreakAmount,
        });
}
