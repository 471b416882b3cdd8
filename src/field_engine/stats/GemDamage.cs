namespace QuorVale.FieldEngine;

/// <summary>The score that one destroyed gem of each colour is worth.</summary>
public readonly record struct GemDamage(int Red, int Blue, int Green, int Purple, int Yellow)
{
    private static readonly GemType[] TieOrder = [GemType.RED, GemType.BLUE, GemType.GREEN, GemType.PURPLE, GemType.YELLOW];

    /// <summary>The colour worth most; red when all are below zero.</summary>
    public GemType HighestColour => Highest < 0 ? GemType.RED : TieOrder.MaxBy(Of);

    public int Highest => Math.Max(Math.Max(Math.Max(Red, Blue), Math.Max(Green, Purple)), Yellow);

    /// <summary>The worth of one gem; anything but the five colours is worth nothing.</summary>
    public int Of(GemType gem) => gem switch
    {
        GemType.RED => Red,
        GemType.BLUE => Blue,
        GemType.GREEN => Green,
        GemType.PURPLE => Purple,
        GemType.YELLOW => Yellow,
        _ => 0,
    };

    /// <summary>The worth of a board result, given as counts by colour name.</summary>
    public int Score(IReadOnlyDictionary<string, int> gems)
    {
        var score = 0;
        foreach (var (name, count) in gems)
        {
            score += GemName.ByGemName.TryGetValue(name, out var gem) ? count * Of(gem) : 0;
        }

        return score;
    }
}
