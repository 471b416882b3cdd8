namespace QuorVale.Desktop;

/// <summary>What a drawing of the composed lists is for.</summary>
internal enum DrawnFor
{
    /// <summary>The window's frame, which leaves out a figure whose surface is not ready in time.</summary>
    Frame,

    /// <summary>A small picture that the game has asked for, as the player saw the frame; it has 3D targets of its own.</summary>
    Still,

    /// <summary>A picture at the window's size for the tools, with every figure in it, however long their surfaces take.</summary>
    Photograph,
}
