/*
 * Ties each gem colour to its name in both directions, and builds the colour-keyed tables that the
 * concept labels also use.
 */
using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>The names under which the five gem colours travel in board results and tables.</summary>
public static class GemName
{
    public const string RED = "RED";
    public const string BLUE = "BLUE";
    public const string GREEN = "GREEN";
    public const string YELLOW = "YELLOW";
    public const string PURPLE = "PURPLE";

    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } = Table(RED, BLUE, GREEN, YELLOW, PURPLE);

    /// <summary>
    /// Must stay below ByGemType, which it reads, because static initialisers run in textual order.
    /// The names must differ from one another to serve as keys.
    /// </summary>
    public static IReadOnlyDictionary<string, GemType> ByGemName { get; } =
        new OrderedDictionary<string, GemType>(ByGemType.Select(pair => KeyValuePair.Create(pair.Value, pair.Key)));

    public static string RandomGemName() => ByGemName.Keys.ElementAt(GameRandom.Range(0, ByGemName.Count));

    /// <summary>
    /// Five strings in a row: a swapped pair of arguments still compiles and mislabels two colours.
    /// </summary>
    internal static OrderedDictionary<GemType, string> Table(string red, string blue, string green, string yellow, string purple) => new()
    {
        [GemType.RED] = red,
        [GemType.BLUE] = blue,
        [GemType.GREEN] = green,
        [GemType.YELLOW] = yellow,
        [GemType.PURPLE] = purple,
    };
}
