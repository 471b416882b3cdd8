namespace QuorVale.FieldEngine;

/// <summary>The pitch-reveal index: how much the batting player is shown of the computer's next pitch.</summary>
public class PRIData
{
    public const int MIN = 1;
    public const int MAX = 3;

    protected int Index { get; set; } = MIN;

    public void Reset() => Index = MIN;
}
