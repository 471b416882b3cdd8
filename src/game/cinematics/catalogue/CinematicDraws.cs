using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Draws among cinematics that show the same thing, without disturbing the generator that decides the match.</summary>
internal static class CinematicDraws
{
    public static T? PickOrDefault<T>(this IReadOnlyList<T> choices) =>
        choices.Count == 0 ? default : choices[Math.Min((int)Cosmetic.Range(0f, choices.Count), choices.Count - 1)];
}
