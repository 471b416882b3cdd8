using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>What one figure of a benchmark should reach: a value below its limit, or above it.</summary>
internal sealed record BenchGoal(string Figure, string Benchmark, bool IsCeiling, double Limit)
{
    public bool IsMetBy(double value) => IsCeiling ? value < Limit : value > Limit;

    public override string ToString() => $"{(IsCeiling ? '<' : '>')} {Limit.ToString("#,0.##", CultureInfo.InvariantCulture)}";
}
