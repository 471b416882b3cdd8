namespace QuorVale.Runtime;

/// <summary>A picture on the graphics card, as the engine sees it: a size, and the pixels that still have to be sent there.</summary>
[Shared]
public sealed class Texture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Patches for the renderer to copy in, with their top-left corners.</summary>
    public Queue<(int X, int Y, Pixels Pixels)> Uploads { get; } = [];

    /// <summary>The renderer's name for it; 0 until the renderer has made it.</summary>
    public uint Handle { get; set; }
}
