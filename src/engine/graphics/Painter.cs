using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A corner of a free-form quad, in the graphic's own space.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>What a graphic paints with. It applies the object's placement, the groups' alpha and the masks.</summary>
public sealed class Painter
{
    private readonly UiDrawList _list;
    private UiItem _item;
    private Color _tint = Color.White;
    private bool _greyscale;
    private bool _isRehearsing;

    internal Painter(UiDrawList list) => _list = list;

    /// <summary>From the space painted in to the logical screen. It starts as the graphic's own.</summary>
    public Matrix3x2 ToScreen { get; set; }

    /// <summary>Whether what follows adds light instead of covering. It starts as the graphic's own setting.</summary>
    public bool Additive { get; set; }

    /// <summary>Device pixels per unit of the graphic's space, for choosing how finely to rasterise.</summary>
    public float Resolution { get; private set; }

    public Atlas Atlas => _list.Atlas;

    /// <summary>The sprite's region, fine enough to be shown at the given size.</summary>
    public AtlasRegion Resolve(Sprite sprite, Vector2 size) => Atlas.Get(sprite, Vector2.Abs(size) * Resolution);

    public void Fill(Rect rect, Color color) => Draw(Atlas.White, rect, color);

    public void Draw(Sprite sprite, Rect rect, Color color) => Draw(Resolve(sprite, rect.Size), rect, color);

    public void Draw(in AtlasRegion region, Rect rect, Color color) => Draw(region, rect, new Gradient(color, color));

    public void Draw(in AtlasRegion region, Rect rect, in Gradient colors) => Quad(
        region.Texture,
        new Corner(rect.Min, region.UvBottomLeft, colors.BottomLeft),
        new Corner(new Vector2(rect.Right, rect.Bottom), region.UvAt(Vector2.UnitX), colors.BottomRight),
        new Corner(rect.Max, region.UvTopRight, colors.TopRight),
        new Corner(new Vector2(rect.Left, rect.Top), region.UvAt(Vector2.UnitY), colors.TopLeft));

    /// <summary>Stretches the middle of the sprite and keeps its border, which shrinks only when the rectangle cannot hold it.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color color, float borderScale = 1f)
    {
        var region = Resolve(sprite, sprite.Size * borderScale);
        var (source, border) = (sprite.Border, sprite.Border * borderScale);
        var fit = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(new Vector2(border.Horizontal, border.Vertical), Vector2.One));
        ReadOnlySpan<float> xs = [rect.Left, rect.Left + (border.Left * fit.X), rect.Right - (border.Right * fit.X), rect.Right];
        ReadOnlySpan<float> ys = [rect.Bottom, rect.Bottom + (border.Bottom * fit.Y), rect.Top - (border.Top * fit.Y), rect.Top];
        ReadOnlySpan<float> us = [0, source.Left / sprite.Size.X, 1 - (source.Right / sprite.Size.X), 1];
        ReadOnlySpan<float> vs = [0, source.Bottom / sprite.Size.Y, 1 - (source.Top / sprite.Size.Y), 1];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            if (Cell(xs, ys, column, row) is { IsEmpty: false } piece)
            {
                Draw(region.Part(Cell(us, vs, column, row)), piece, color);
            }
        }
    }

    /// <summary>Any four corners in turning order; repeat one for a triangle.</summary>
    public void Quad(Texture texture, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (_isRehearsing)
        {
            return;
        }

        ReadOnlySpan<UiVertex> corners = [Project(a), Project(b), Project(c), Project(d)];
        var min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
        var max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
        if (_item.Clip.Overlaps(new Rect(min, max - min)))
        {
            _list.AddQuad(texture, _item.Clip, _greyscale, _item.IsBackdrop, corners);
        }
    }

    /// <summary>Shifts the origin onto a whole device pixel, which keeps upright text crisp.</summary>
    public void SnapToPixels()
    {
        var snapped = ToScreen;
        snapped.Translation = Vector2.Round(snapped.Translation * _list.Density) / _list.Density;
        ToScreen = snapped;
    }

    internal void Paint(in UiItem item)
    {
        var graphic = item.Graphic;
        if (item.Alpha * graphic.Color.A * graphic.Tint.A <= 0f || graphic.IsOutside(item.Clip))
        {
            return;
        }

        ref readonly var world = ref graphic.Transform.LocalToWorld;
        ToScreen = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        (_item, _tint, _greyscale, Additive) = (item, graphic.Tint, graphic.Greyscale || item.Greyscale, graphic.Additive);
        Resolution = _list.Density * graphic.SettledScale(new Vector2(world.M21, world.M22).Length());
        graphic.PaintWith(this);
    }

    /// <summary>Paints a graphic that is not drawn, only for the pictures that it asks for, and tells whether they were all there.</summary>
    internal bool Rehearse(in UiItem item)
    {
        var shortfalls = Atlas.Shortfalls;
        (_isRehearsing, Atlas.IsRehearsing) = (true, true);
        Paint(item);
        (_isRehearsing, Atlas.IsRehearsing) = (false, false);
        return Atlas.Shortfalls == shortfalls;
    }

    private static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
        new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);

    private UiVertex Project(in Corner corner)
    {
        var (r, g, b, a) = corner.Color * _tint;
        a = Scalar.Clamp01(a) * _item.Alpha;
        return new UiVertex(
            Vector2.Transform(corner.Position, ToScreen), corner.Uv, new Color(r * a, g * a, b * a, Additive ? 0f : a).Pack());
    }
}
