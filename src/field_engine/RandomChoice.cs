using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>Picks from a list with the game's shared generator.</summary>
public static class RandomChoice
{
    public static T PickAny<T>(this IReadOnlyList<T> choices) => choices[GameRandom.Range(0, choices.Count)];
}
