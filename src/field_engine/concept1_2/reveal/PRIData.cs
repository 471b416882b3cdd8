namespace QuorVale.FieldEngine;

/// <summary>The pitch-reveal index: how much the batting player is shown of the computer's next pitch.</summary>
public class PRIData
{
    public const int MIN = 1;
    public const int MAX = 3;

    /// <summary>Nothing is rated yet; each version reads a stored 0 as the least revealing index.</summary>
    protected int Index { get; set; }

    public void Reset() => Index = MIN;
}
