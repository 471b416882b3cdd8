namespace QuorVale.Runtime;

/// <summary>What a director does at the end of its timeline.</summary>
public enum WrapMode
{
    /// <summary>Shows the last frame and stops.</summary>
    None,

    /// <summary>Goes on showing the last frame, and never stops by itself.</summary>
    Hold,

    Loop,
}
