/*
 * Lays a label's fitted text out as atlas quads and paints them. Paint compares the resolution,
 * atlas generation and rectangle with those of the last complete build, and Build refills the
 * shared list of pieces only when they differ. Shadow, outline and faces are then drawn from that
 * same list, so colours and the visible character count take effect without a rebuild. Text, size
 * and outline width are not compared, so changing them needs Invalidate.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The quads of a laid-out label at one resolution, kept until the text, its rectangle or the atlas changes.</summary>
internal sealed class TextMesh(Label label)
{
    /// <summary>Small letters are rasterised at several offsets within a pixel, which keeps their spacing even.</summary>
    private const float SmallPixelSize = 28f;
    private const float SmallPhases = 3f;

    private readonly List<Piece> _pieces = [];
    private (float Resolution, int Generation, Rect Rect) _builtFor;

    public void Invalidate() => _builtFor = default;

    public void Paint(Painter painter)
    {
        var conditions = (painter.Resolution, painter.Atlas.Generation, label.UiRect.Rect);
        if (conditions != _builtFor)
        {
            // Built with characters or pictures still missing, in a frame's first painting or while a picture is not done, it holds
            // stand-ins for them, and a later painting builds it again.
            var misses = painter.Atlas.Shortfalls;
            Build(painter);
            _builtFor = painter.Atlas.Shortfalls == misses ? conditions : default;
        }

        painter.SnapToPixels();
        var rimColor = label.OutlineColor.WithAlpha(label.OutlineColor.A * label.Color.A);
        if (label.ShadowDrop > 0f)
        {
            // The drop is a whole number of pixels and at least one: 0.05 × 40 at resolution 1.5
            // is 3 pixels, or 2 units.
            PaintRims(painter, rimColor, MathF.Max(1f, MathF.Round(label.ShadowDrop * label.FittedSize * painter.Resolution)) / painter.Resolution);
        }

        if (label.OutlineWidth > 0f)
        {
            PaintRims(painter, rimColor, 0f);
        }

        PaintFaces(painter);
    }

    private void PaintRims(Painter painter, Color color, float drop)
    {
        foreach (var piece in _pieces)
        {
            // Index is the symbol's place in the layout, so revealing text only moves this limit.
            // Sprites have no rim and cast no shadow.
            if (piece.Index < label.VisibleCharacters && piece.Rim is { } rim)
            {
                painter.Draw(rim.Region, rim.Box with { Y = rim.Box.Y - drop }, color.WithAlpha(color.A * (piece.Color?.A ?? 1f)));
            }
        }
    }

    private void PaintFaces(Painter painter)
    {
        var plain = label.Gradient is { } gradient ? gradient * label.Color : new Gradient(label.Color, label.Color);
        foreach (var piece in _pieces)
        {
            if (piece.Index < label.VisibleCharacters)
            {
                // A symbol's own colour replaces the label's colour and gradient but still fades
                // with the label's alpha.
                var tagged = piece.Color?.WithAlpha(piece.Color.Value.A * label.Color.A);
                painter.Draw(piece.Face.Region, piece.Face.Box, tagged is { } color ? new Gradient(color, color) : plain);
            }
        }
    }

    private void Build(Painter painter)
    {
        _pieces.Clear();
        var (layout, block) = label.Fit();
        var (rect, size) = (label.UiRect.Rect, label.FittedSize);
        // Y points up. Alignment 1 puts the block at the top, 0 at the bottom; a 40-high block in
        // a 100-high rectangle at 0.5 starts 30 below the top.
        var top = rect.Top - ((rect.Height - block.Y) * (1f - label.Alignment.Y));
        foreach (var line in layout.Lines)
        {
            var pitch = layout.Pitch(line) * size;
            // Puts the baseline where capitals sit centred in the line's pitch.
            var pen = new Vector2(
                rect.Left + ((rect.Width - (line.Width * size)) * label.Alignment.X),
                top - ((pitch + (Font.CapHeight * line.Scale * size)) / 2f));
            for (var i = line.First; i < line.End; i++)
            {
                var advance = layout.Advance(layout.Symbols[i]) * size;
                Add(painter, i, layout.Symbols[i], pen, advance);
                pen.X += advance;
            }

            top -= pitch;
        }
    }

    private void Add(Painter painter, int index, Symbol symbol, Vector2 pen, float advance)
    {
        var size = label.FittedSize * symbol.Scale;
        if (size <= 0f)
        {
            return;
        }

        if (symbol.Sprite is { } sprite)
        {
            var center = pen + new Vector2(advance / 2f, Font.CapHeight * size / 2f);
            var box = Rect.Around(center, sprite.Size * (TextLayout.SpriteHeight * size / sprite.Size.Y));
            // White stands in for a missing colour because null would make PaintFaces tint the
            // picture with the label's gradient.
            _pieces.Add(new Piece(index, new AtlasGlyph(painter.Resolve(sprite, box.Size), box), null, symbol.Color ?? Color.White));
        }
        else if (!char.IsWhiteSpace(symbol.Character))
        {
            var face = Glyph(painter, symbol.Character, pen, size, 0f);
            // Without an outline the face doubles as the rim, which gives the shadow a shape to
            // draw.
            var rim = label.OutlineWidth > 0f ? Glyph(painter, symbol.Character, pen, size, label.OutlineWidth) : face;
            _pieces.Add(new Piece(index, face, rim, symbol.Color));
        }
    }

    private AtlasGlyph Glyph(Painter painter, char character, Vector2 pen, float size, float outline)
    {
        // Rounding to half pixels lets nearby sizes share glyphs: 13.3 becomes 13.5.
        var pixelSize = MathF.Max(1f, MathF.Round(size * painter.Resolution * 2f) / 2f);
        var phases = pixelSize < SmallPixelSize ? SmallPhases : 1f;
        var (whole, phase) = Math.DivRem((int)MathF.Round(pen.X * painter.Resolution * phases), (int)phases);
        (whole, phase) = phase < 0 ? (whole - 1, phase + (int)phases) : (whole, phase);
        var glyph = painter.Atlas.Get(new GlyphKey(label.Font, character, pixelSize, outline * pixelSize, phase / phases));
        var origin = new Vector2(whole, MathF.Round(pen.Y * painter.Resolution));
        return glyph with { Box = new Rect((origin + glyph.Box.Min) / painter.Resolution, glyph.Box.Size / painter.Resolution) };
    }

    /// <summary>One symbol, with its boxes in the label's own space.</summary>
    private readonly record struct Piece(int Index, AtlasGlyph Face, AtlasGlyph? Rim, Color? Color);
}
