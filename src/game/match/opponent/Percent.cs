/*
 * Draws a number from 0 to 100, so a chance of 100 passes.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>The opponent's dice.</summary>
internal static class Percent
{
    public static float Draw() => GameRandom.Range(0f, 100f);

    public static bool Passes(float chance) => Draw() <= chance;
}
