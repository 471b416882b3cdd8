/*
 * Shows one stat in a row's two labels; each call overwrites both, so a row can be filled again.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>A stat's name and value.</summary>
public sealed class ItemStatsPlayerInfo : QuorBehaviour
{
    public required Label TextName { get; init; }
    public required Label TextScore { get; init; }

    public void SetData(string statName, int value) => (TextName.Text, TextScore.Text) = (statName, $"{value}");
}
