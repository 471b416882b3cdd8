namespace QuorVale.Runtime;

/// <summary>Random numbers for looks, apart from <see cref="GameRandom"/> so that effects never change how a seed plays.</summary>
public static class Cosmetic
{
    private static Random _source = new(0);

    static Cosmetic() => ProcessState.OnReset(() => _source = new Random(0));

    public static float Range(float min, float max) => float.Lerp(min, max, _source.NextSingle());

    public static int Index(int count) => _source.Next(count);
}
