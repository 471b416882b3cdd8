namespace QuorVale.Core;

/// <summary>How a <see cref="TweenNodeDoSequence"/> places a node.</summary>
public enum TweenNodeElementType
{
    Append,
    Insert,
    Join,
}
