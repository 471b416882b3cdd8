using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Greys a label, remembering the colour it had.</summary>
public sealed class TextChangeGrayScale : ChangeGrayScaleBase
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private Color _cacheColor = Color.White;
    private bool? _wasGreyscale;

    /// <summary>Also draws the label grey, because a gradient or an outline would keep its colours.</summary>
    public override void EnableGrayScale()
    {
        var label = Require<Label>();
        _wasGreyscale ??= label.Greyscale;
        label.Greyscale = true;
        if (label.Color != Grey)
        {
            (_cacheColor, label.Color) = (label.Color, Grey);
        }
    }

    public override void DisableGrayScale()
    {
        var label = Require<Label>();
        (label.Greyscale, _wasGreyscale) = (_wasGreyscale ?? false, null);
        if (label.Color == Grey)
        {
            label.Color = _cacheColor;
        }
    }
}
