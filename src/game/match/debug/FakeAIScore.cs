/*
 * Builds a new map of red, blue and green gem counts on each call, by the same draw for both
 * sides.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Random board results, for trying the simulation without an opponent.</summary>
public sealed class FakeAIScore : Component
{
    private const int SmallestMatch = 3;
    private const int LargestMatch = 4;

    public static OrderedDictionary<string, int> FakePitcherResult() =>
        new() { [GemName.RED] = DrawCount(), [GemName.BLUE] = DrawCount(), [GemName.GREEN] = DrawCount() };

    public static OrderedDictionary<string, int> FakeBatterResult() => FakePitcherResult();

    /// <summary>
    /// Draws of 0, 1 and 2 all give 0, being too few for a match; 3 or 4 stands.
    /// </summary>
    private static int DrawCount() => GameRandom.Range(0, LargestMatch + 1) is >= SmallestMatch and var count ? count : 0;
}
