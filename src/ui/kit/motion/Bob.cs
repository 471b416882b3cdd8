/*
 * Lays a sine wave over the piece's height, taking off the previous offset before adding the next.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Floats up and down around wherever the piece has been put.</summary>
public sealed class Bob : IdleMotion
{
    private float _offset;
    private float _shownAt = float.NaN;

    public float Height { get; set; }

    protected override void Show(float phase)
    {
        var place = UiRect.AnchoredPosition;
        // If something else moved the piece, its new height becomes the rest; NaN makes the first
        // call do so too.
        var rest = place.Y == _shownAt ? place.Y - _offset : place.Y;
        _offset = Height * MathF.Sin(phase * MathF.Tau);
        _shownAt = rest + _offset;
        UiRect.AnchoredPosition = new Vector2(place.X, _shownAt);
    }
}
