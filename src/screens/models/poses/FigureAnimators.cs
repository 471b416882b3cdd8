using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Controllers for a figure that stands on show, outside any timeline.</summary>
public static class FigureAnimators
{
    /// <summary>At ease, for any role: a batter shoulders his bat, and the others hold up the ball hand.</summary>
    public static AnimatorController Idle { get; } = Looping(BattingMoves.Idle);

    public static AnimatorController Looping(Move move) => new(new AnimatorState("Idle", [new PoseTrack("").Play(move)]) { Loops = true });
}
