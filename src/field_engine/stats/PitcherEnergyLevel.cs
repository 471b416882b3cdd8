namespace QuorVale.FieldEngine;

/// <summary>The bands of a concept-1.1 pitch's energy; each value is the least energy of its band.</summary>
public enum PitcherEnergyLevel
{
    UnderLow = 0,
    Low = 40,
    Medium = 70,
    High = 100,
}
