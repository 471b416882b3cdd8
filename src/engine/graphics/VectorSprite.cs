using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace QuorVale.Runtime;

/// <summary>
/// A sprite drawn from SVG. Its size is the root's <c>viewBox</c> and its border the root's <c>data-slice="left top right bottom"</c>;
/// the rest is parsed only when it is first drawn, so a game without a window never pays for it, or ahead on another core while a
/// window draws the game. Only the drawing itself is kept: the parser's document tree and caches are many times its size, and no use
/// of a sprite needs them once it is parsed.
/// </summary>
internal sealed partial class VectorSprite : Sprite
{
    /// <summary>
    /// A parse allocates many times the picture's size, and a collection stops every thread while it copies what the parses in
    /// flight still hold. A screen of two dozen new portraits parsed on every core made two collections of 10 ms and more in the
    /// frame that opened it; two at a time spread them out, and the pictures are still done within a few frames.
    /// </summary>
    private static readonly TaskScheduler Parsing = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler;

    private readonly string _source;
    private readonly Lazy<SKPicture?> _picture;
    private volatile bool _isPreparing;

    private VectorSprite(string name, Vector2 size, Insets border, string source)
        : base(name, size, border)
    {
        _source = source;
        _picture = new(() => Parse(source));
        if (PreparesAhead)
        {
            _isPreparing = true;
            Task.Factory.StartNew(static sprite => ((VectorSprite)sprite!).Prepare(), this, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Parsing);
        }
    }

    public override string Svg => _source;

    public override bool IsReady => !_isPreparing;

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
        if (_picture.Value is { } picture)
        {
            canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    /// <summary>
    /// The parsed drawing, recorded into a picture of its own so that the parser and everything it holds can go. The copy refers to the
    /// parsed drawing rather than repeating it, so it costs next to nothing.
    /// </summary>
    private static SKPicture? Parse(string source)
    {
        using var svg = SKSvg.CreateFromSvg(source);
        if (svg.Picture is not { } parsed)
        {
            return null;
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private void Prepare()
    {
        try
        {
            _ = _picture.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure, and raises it again where the picture is drawn, as it would without this.
        }
        finally
        {
            _isPreparing = false;
        }
    }

    private static float[] Numbers(Match attribute) =>
        [.. attribute.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    [GeneratedRegex("""viewBox=["']([^"']*)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""data-slice=["']([^"']*)""")]
    private static partial Regex Slice();
}
