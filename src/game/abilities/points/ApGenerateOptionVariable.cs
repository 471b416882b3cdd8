using QuorVale.Core;

namespace QuorVale.Game.Abilities;

/// <summary>The rule by which the player earns ability points.</summary>
public sealed class ApGenerateOptionVariable : StructVariable<ApGenerateOptionVariable.Option>
{
    public enum Option
    {
        GemBreakAmount,
        BaseballerApGenerateEachTurn,
        BaseOnActivePlayerChanged,
    }
}
