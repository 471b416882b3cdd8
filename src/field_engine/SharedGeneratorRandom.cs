using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>Draws an engine's own rolls from the game's generator, so that one seed replays a match of any concept.</summary>
internal sealed class SharedGeneratorRandom : Random
{
    public override int Next(int minValue, int maxValue) => GameRandom.Range(minValue, maxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(int.MaxValue);

    protected override double Sample() => Next() / (double)int.MaxValue;
}
