using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace QuorVale.Runtime;

/// <summary>
/// A sprite drawn from SVG. Its size is the root's <c>viewBox</c> and its border the root's <c>data-slice="left top right bottom"</c>;
/// the rest is parsed only when it is first drawn, so a game without a window never pays for it, or ahead on another core while a
/// window draws the game.
/// </summary>
internal sealed partial class VectorSprite : Sprite
{
    private readonly string _source;
    private readonly Lazy<SKSvg> _document;

    private VectorSprite(string name, Vector2 size, Insets border, string source)
        : base(name, size, border)
    {
        _source = source;
        _document = new(() => SKSvg.CreateFromSvg(source));
        if (PreparesAhead)
        {
            ThreadPool.UnsafeQueueUserWorkItem(Prepare, _document, preferLocal: false);
        }
    }

    public override string Svg => _source;

    public static VectorSprite Read(string name, string source)
    {
        if (Numbers(ViewBox().Match(source)) is not [_, _, var width, var height])
        {
            throw new FormatException($"The picture '{name}' has no viewBox.");
        }

        var border = Numbers(Slice().Match(source)) is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : 0;
        return new VectorSprite(name, new Vector2(width, height), border, source);
    }

    private protected override void Paint(SKCanvas canvas)
    {
        if (_document.Value.Picture is { } picture)
        {
            canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    private static void Prepare(Lazy<SKSvg> document)
    {
        try
        {
            _ = document.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure, and raises it again where the picture is drawn, as it would without this.
        }
    }

    private static float[] Numbers(Match attribute) =>
        [.. attribute.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    [GeneratedRegex("""viewBox=["']([^"']*)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""data-slice=["']([^"']*)""")]
    private static partial Regex Slice();
}
