using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Rich text in a rectangle, with an outline and a shadow. It shrinks, down to a limit, rather than spill.</summary>
public class Label : Graphic, ILayoutSource
{
    private const float ShrinkStep = 0.95f;

    /// <summary>Text may reach this far outside its rectangle and still be drawn.</summary>
    private const float CullingMargin = 300f;

    private readonly TextLayout _layout;
    private readonly TextMesh _mesh;
    private bool _isParsed;

    public Label()
    {
        _layout = new TextLayout(this);
        _mesh = new TextMesh(this);
        RaycastTarget = false;
    }

    public string Text { get; set => Change(ref field, value); } = string.Empty;

    /// <summary>Writes text, such as a name that a player typed, so that a rich label shows it as it is: no tag in it is read.</summary>
    public static string Literal(string text) => text.Replace("<", "<lt>", StringComparison.Ordinal);

    public Font Font { get; set => Change(ref field, value); } = Font.Body;

    public float FontSize { get; set => Change(ref field, value); } = 36f;

    /// <summary>The size down to which the text shrinks to fit its rectangle; 0 never shrinks.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); }

    public bool Uppercase { get; set => Change(ref field, value); }

    /// <summary>Off for text that a player typed, where angle brackets are only characters.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    /// <summary>In ems.</summary>
    public float CharacterSpacing { get; set => Change(ref field, value); }

    /// <summary>A multiple of the normal line height.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1f;

    /// <summary>In ems; about 0.1 is a bold outline.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>How far the outline is repeated below the letters, in ems.</summary>
    public float ShadowDrop { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shades each letter that no tag colours.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>The pictures that <c>&lt;sprite=n&gt;</c> counts in. <c>&lt;sprite name=key&gt;</c> takes any asset.</summary>
    public IReadOnlyList<Sprite> InlineSprites { get; set => Change(ref field, value); } = [];

    /// <summary>Shows only this many characters, for typing text out without moving it.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters and pictures, tags not counted.</summary>
    public int CharacterCount => Parsed.Symbols.Count;

    /// <summary>The size of the text as it is shown in the present rectangle.</summary>
    public Vector2 ShownSize => Fit().Block;

    /// <summary>
    /// The size at which the smallest letters are drawn in the present rectangle, once the text has shrunk to fit, in the label's own
    /// units; 0 when there is nothing to read.
    /// </summary>
    public float ShownFontSize
    {
        get
        {
            var (layout, _) = Fit();
            var smallest = float.PositiveInfinity;
            foreach (var symbol in layout.Symbols)
            {
                smallest = symbol is { Sprite: null, Character: not (' ' or '\n') } ? MathF.Min(smallest, symbol.Scale) : smallest;
            }

            return float.IsPositiveInfinity(smallest) ? 0f : FittedSize * smallest;
        }
    }

    internal float FittedSize { get; private set; }

    private TextLayout Parsed
    {
        get
        {
            if (!_isParsed)
            {
                _layout.Parse();
                _isParsed = true;
            }

            return _layout;
        }
    }

    public SizeWish Measure(Axis axis)
    {
        var block = BlockAt(FontSize, axis == Axis.Horizontal ? float.PositiveInfinity : UiRect.Size.X);
        return new SizeWish(0f, block.Along(axis), SizeWish.Unset);
    }

    internal (TextLayout Layout, Vector2 Block) Fit()
    {
        var room = UiRect.Size + Vector2.One;
        for (FittedSize = FontSize; ; FittedSize = MathF.Max(MinFontSize, MathF.Floor(FittedSize * ShrinkStep)))
        {
            var block = BlockAt(FittedSize, room.X);
            var fits = block.X <= room.X && (_layout.Lines.Count <= 1 || block.Y <= room.Y);
            if (fits || MinFontSize <= 0f || FittedSize <= MinFontSize)
            {
                return (_layout, block);
            }
        }
    }

    protected internal override bool IsOutside(Rect clip) => !UiRect.WorldRect.Inset(-CullingMargin).Overlaps(clip);

    protected override void Paint(Painter painter) => _mesh.Paint(painter);

    protected override void InvalidateLayout()
    {
        _isParsed = false;
        _mesh.Invalidate();
        base.InvalidateLayout();
    }

    private Vector2 BlockAt(float size, float width) => Parsed.Break(Wraps ? width / size : float.PositiveInfinity) * size;
}
