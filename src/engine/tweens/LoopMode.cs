namespace QuorVale.Runtime;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopMode
{
    Restart,
    BackAndForth,
}
