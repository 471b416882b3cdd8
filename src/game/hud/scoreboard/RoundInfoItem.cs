/*
 * Writes an inning's runs and its number into three labels in one assignment; indexTurn is shown
 * as given, so 3 reads "R3" and 0 would read "R0".
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The runs of both teams in one inning.</summary>
public sealed class RoundInfoItem : QuorBehaviour
{
    public required Label PlayerTurnScore { get; init; }
    public required Label OpponentTurnScore { get; init; }
    public required Label TextRound { get; init; }

    public void SetData(int playerScore, int opponentScore, int indexTurn) =>
        (PlayerTurnScore.Text, OpponentTurnScore.Text, TextRound.Text) = ($"{playerScore}", $"{opponentScore}", $"R{indexTurn}");
}
