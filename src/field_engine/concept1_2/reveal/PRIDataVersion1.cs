namespace QuorVale.FieldEngine;

/// <summary>Reveals more of a pitch the further the pitcher's gems fell short of his style's requirement.</summary>
public sealed class PRIDataVersion1 : PRIData
{
    private const int PartlyMet = 2;

    public int Amount
    {
        get => Index == 0 ? MIN : Index;
        set => Index = value;
    }

    public void Calculate(int requirementAmount, int resultAmount) => Index = resultAmount switch
    {
        0 or 1 => MAX,
        _ when resultAmount >= requirementAmount => MIN,
        > 1 => PartlyMet,
        _ => Index,
    };

    /// <summary>Rates a pitch by the first requirement whose key names a colour of the board result.</summary>
    public int Rate(IReadOnlyDictionary<string, int> requirements, IReadOnlyDictionary<string, int> results)
    {
        foreach (var (key, required) in requirements)
        {
            foreach (var (colour, count) in results)
            {
                if (key.Contains(colour))
                {
                    Calculate(required, count);
                    return Amount;
                }
            }
        }

        return Amount = MAX;
    }
}
