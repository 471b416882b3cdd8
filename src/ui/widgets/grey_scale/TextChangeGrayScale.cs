/*
 * Swaps a label's colour for a fixed grey and back, with that grey itself as the sign that the
 * swap is on.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Greys a label, remembering the colour it had.</summary>
public sealed class TextChangeGrayScale : ChangeGrayScaleBase
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private Color _cacheColor = Color.White;

    public override void EnableGrayScale()
    {
        var label = Require<Label>();
        // A repeated call must not cache the grey as the colour to restore.
        if (label.Color != Grey)
        {
            (_cacheColor, label.Color) = (label.Color, Grey);
        }
    }

    public override void DisableGrayScale()
    {
        var label = Require<Label>();
        if (label.Color == Grey)
        {
            label.Color = _cacheColor;
        }
    }
}
