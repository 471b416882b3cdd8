namespace QuorVale.UI;

/// <summary>Whether a clip moves evenly from its start value to its end value, or follows its own curve.</summary>
public enum TimelineCurve : byte
{
    Linear,
    Custom,
}
