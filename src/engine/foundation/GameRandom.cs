namespace QuorVale.Runtime;

/// <summary>The process-wide generator behind every draw that affects play, so that one seed replays a run.</summary>
public static class GameRandom
{
    static GameRandom() => ProcessState.OnReset(() => Source = new Random());

    /// <summary>Replace it with a seeded or scripted generator to control the draws.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>A number in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number in [min, max), or <paramref name="min"/> when that range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + ((max - min) * Value);
}
