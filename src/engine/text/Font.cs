using SkiaSharp;

namespace QuorVale.Runtime;

/// <summary>One picture of one character: its size and outline in device pixels, and its offset within a pixel.</summary>
internal readonly record struct GlyphKey(Font Font, char Character, float Size, float Outline, float Phase);

/// <summary>A rasterised character, with its box around the pen in device pixels.</summary>
internal readonly record struct AtlasGlyph(AtlasRegion Region, Rect Box);

/// <summary>The weight and slant of a face, within its family.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}

/// <summary>A typeface that ships with the game. Measures are in ems, so layout is the same at every density.</summary>
[Shared]
public sealed class Font
{
    private const float MeasuringSize = 256f;

    private readonly Lazy<SKFont> _face;
    private readonly Dictionary<char, float> _advances = [];

    /// <summary>The faces of this one's family, by style; a family of one face has none.</summary>
    private Font[] _family = [];

    private Font(string file, FontStyle style)
    {
        Style = style;
        _face = new(() =>
        new SKFont(SKTypeface.FromFile(Path.Combine(GameHost.AssetFolder, "fonts", file)) ?? throw new FileNotFoundException(file))
        {
            Size = MeasuringSize,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        });
    }

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Family(
        new("OpenSans-SemiBold.ttf", FontStyle.Normal),
        new("OpenSans-Bold.ttf", FontStyle.Bold),
        new("OpenSans-SemiBoldItalic.ttf", FontStyle.Italic),
        new("OpenSans-BoldItalic.ttf", FontStyle.BoldAndItalic));

    /// <summary>For headings, buttons and numbers. Its family is heavy throughout, so bold changes nothing in it.</summary>
    public static Font Display { get; } = Family(
        new("OpenSans_Condensed-ExtraBoldItalic.ttf", FontStyle.BoldAndItalic),
        new("OpenSans_Condensed-ExtraBold.ttf", FontStyle.Normal));

    public FontStyle Style { get; }

    /// <summary>The face of the same family in that style; a style that the family lacks gives the nearest that it has.</summary>
    public Font InStyle(FontStyle style)
    {
        var slanted = style is FontStyle.Italic or FontStyle.BoldAndItalic;
        return _family.FirstOrDefault(face => face.Style == style)
            ?? _family.FirstOrDefault(face => (face.Style is FontStyle.Italic or FontStyle.BoldAndItalic) == slanted)
            ?? this;
    }

    /// <summary>The height of a capital in every face.</summary>
    public static float CapHeight => 0.714f;

    public bool HasGlyph(char character) => Advance(character) >= 0f;

    /// <summary>How far the pen moves, or -1 for a character that the face lacks.</summary>
    internal float Advance(char character) => _advances.TryGetValue(character, out var advance)
        ? advance
        : _advances[character] = _face.Value.ContainsGlyph(character) ? _face.Value.MeasureText([character]) / MeasuringSize : -1f;

    /// <summary>
    /// The outline of a line of text as vector path data, for pictures that letter their own words; measures from the pen's start on
    /// the baseline, y down.
    /// </summary>
    public (string PathData, Rect Bounds) Outline(string text, float size)
    {
        using var path = _face.Value.GetTextPath(text, SKPoint.Empty);
        var scale = size / MeasuringSize;
        path.Transform(SKMatrix.CreateScale(scale, scale));
        var bounds = path.Bounds;
        return (path.ToSvgPathData(), new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height));
    }

    /// <summary>Paints the character in white; with an outline, as the thickened shape that goes behind it.</summary>
    internal (Pixels Pixels, Rect Box) Rasterize(GlyphKey key)
    {
        using var path = _face.Value.GetGlyphPath(_face.Value.GetGlyph(key.Character)) ?? new SKPath();
        var scale = key.Size / MeasuringSize;
        var margin = key.Outline + 1f;
        var bounds = path.Bounds;
        var (left, top) = (MathF.Floor((bounds.Left * scale) - margin), MathF.Floor((bounds.Top * scale) - margin));
        var (right, bottom) = (MathF.Ceiling((bounds.Right * scale) + margin + key.Phase), MathF.Ceiling((bounds.Bottom * scale) + margin));
        var pixels = Pixels.Paint((int)(right - left), (int)(bottom - top), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(key.Phase - left, -top);
            canvas.Scale(scale);
            canvas.DrawPath(path, paint);
            if (key.Outline > 0f)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2f * key.Outline / scale);
                canvas.DrawPath(path, paint);
            }
        });
        return (pixels, new Rect(left, -bottom, right - left, bottom - top));
    }

    /// <summary>Introduces the faces to each other; the first is the one that the family is known by.</summary>
    private static Font Family(params Font[] faces)
    {
        foreach (var face in faces)
        {
            face._family = faces;
        }

        return faces[0];
    }
}
