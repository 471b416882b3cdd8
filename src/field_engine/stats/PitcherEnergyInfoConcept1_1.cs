namespace QuorVale.FieldEngine;

/// <summary>The energy behind a pitcher's last concept-1.1 pitch, and what the HUD says of it.</summary>
public sealed class PitcherEnergyInfoConcept1_1
{
    public int EnergyValue { get; set; }
    public PitcherEnergyLevel PitcherEnergyLevel { get; set; }
    public string? PitcherNotification { get; set; }
}
