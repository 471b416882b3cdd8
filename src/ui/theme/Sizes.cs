using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The sizes that pieces have until a template says otherwise.</summary>
public static class Sizes
{
    /// <summary>The least height of anything that is pressed.</summary>
    public const float Target = 88;

    /// <summary>The least size at which any text is drawn, once it has shrunk to fit and been scaled with its screen.</summary>
    public const float LeastText = 28;
    public const float ButtonWidth = 380;
    public const float ButtonHeight = 124;
    public const float IconButton = 104;
    public const float Icon = 72;
    public const float TabHeight = 96;
    public const float BarHeight = 44;
    public const float HeaderHeight = 150;
    public const float CardWidth = 240;
    public const float CardHeight = 336;
    public const float PopupWidth = 960;

    /// <summary>The screen between its margins.</summary>
    public const float ContentWidth = Screen.Width - (2 * Gap.Margin);
}
