using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>The events and switches that the components of a match share.</summary>
public static class MatchVariables
{
    /// <summary>Raised at game over, before the result is sent; never when the player gives up.</summary>
    public static GameEvent MatchCompleted => Assets.Shared("Match/Completed", () => new GameEvent());

    public static GameEvent UserGiveUp => Assets.Shared("Match/UserGiveUp", () => new GameEvent());

    public static GameEvent UserFinishStepConcept3 => Assets.Shared("Match/UserFinishStepConcept3", () => new GameEvent());

    /// <summary>Which rule rates how readable a pitch is: 0 or 1 for the first, 2 for the second.</summary>
    public static IntegerVariable PRIVersionSelection => Assets.Shared("Match/PRIVersion", () => new IntegerVariable { InitValue = 1 });

    /// <summary>How much of the opponent's pitch the field reveals, 1 to 3.</summary>
    public static IntegerVariable PRIShareData => Assets.Shared("Match/PRIShareData", () => new IntegerVariable { InitValue = 1 });

    public static IntegerVariable OptionOutcomeBar => Assets.Shared("Match/OptionOutcomeBar", () => new IntegerVariable());

    /// <summary>Whether the running gem score of a turn moves the outcome bar.</summary>
    public static BoolVariable OptionFillbar => Assets.Shared("Match/OptionFillbar", () => new BoolVariable { InitValue = true });
}
