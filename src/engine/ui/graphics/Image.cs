using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>How an image shows only a part of itself.</summary>
public enum FillMode
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a sprite: stretched, nine-sliced when the sprite has a border, or partly filled. Without one it shows nothing.</summary>
public class Image : Graphic
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set; }

    /// <summary>Holds named values for effects. Plain drawing reads none of them.</summary>
    public Material? Material { get; set; }

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Enlarges or shrinks a nine-slice's border.</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMode FillMode { get; set; }

    public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Promises that the sprite has no transparent pixel, as a backdrop can.</summary>
    public bool HasOpaqueSprite { get; set; }

    protected internal override bool IsOpaque => HasOpaqueSprite && Sprite is not null && Color.A >= 1f && FillMode == FillMode.None;

    public void SetNaturalSize() => UiRect.Size = Sprite?.Size ?? UiRect.Size;

    protected internal override bool IsOutside(Rect clip) => !UiRect.WorldRect.Overlaps(clip);

    protected override void Paint(Painter painter)
    {
        if (Sprite is not { } sprite || UiRect.Rect.IsEmpty)
        {
            return;
        }

        var rect = PreserveAspect ? Fit(sprite.Size, UiRect.Rect) : UiRect.Rect;
        var part = FilledPart();
        var shown = new Rect(rect.PointAt(part.Min), rect.Size * part.Size);
        if (FillMode == FillMode.Radial)
        {
            PaintSector(painter, painter.Resolve(sprite, rect.Size), rect);
        }
        else if (sprite.Border != default)
        {
            painter.DrawSliced(sprite, shown, Color, BorderScale);
        }
        else
        {
            painter.Draw(painter.Resolve(sprite, rect.Size).Part(part), shown, Color);
        }
    }

    private static Rect Fit(Vector2 size, Rect room) =>
        Rect.Around(room.Center, size * MathF.Min(room.Width / size.X, room.Height / size.Y));

    /// <summary>Where a clock hand at that many eighths of a turn leaves the unit square.</summary>
    private static Vector2 OnRim(float eighths)
    {
        var (sin, cos) = MathF.SinCos(eighths / Octants * MathF.Tau);
        return Anchor.Center + (new Vector2(sin, cos) / (2f * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
    }

    private Rect FilledPart() => FillMode switch
    {
        FillMode.FromLeft => new Rect(0, 0, FillAmount, 1),
        FillMode.FromRight => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillMode.FromBottom => new Rect(0, 0, 1, FillAmount),
        FillMode.FromTop => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, 1, 1),
    };

    private void PaintSector(Painter painter, AtlasRegion region, Rect rect)
    {
        var end = FillAmount * Octants;
        for (var octant = 0; octant < end; octant++)
        {
            var last = At(OnRim(MathF.Min(octant + 1, end)));
            painter.Quad(region.Texture, At(Anchor.Center), At(OnRim(octant)), last, last);
        }

        Corner At(Vector2 fraction) => new(rect.PointAt(fraction), region.UvAt(fraction), Color);
    }
}
