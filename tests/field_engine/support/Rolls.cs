using QuorVale.Runtime;

namespace QuorVale.FieldEngine.Tests;

/// <summary>A generator that deals the given numbers, and fails on a draw too many or a number out of range.</summary>
internal sealed class Rolls(int[] numbers) : Random
{
    private readonly Queue<int> _numbers = new(numbers);

    public bool AllDrawn => _numbers.Count == 0;

    public static Rolls Script(params int[] numbers)
    {
        var rolls = new Rolls(numbers);
        GameRandom.Source = rolls;
        return rolls;
    }

    public override int Next(int minValue, int maxValue)
    {
        Assert.True(_numbers.TryDequeue(out var number), $"An unscripted draw from {minValue} to {maxValue - 1}.");
        Assert.InRange(number, minValue, maxValue - 1);
        return number;
    }
}
