using System.Diagnostics;
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>
/// Rasterises sprites and glyphs once, at the size they are shown, and packs them into a few shared pages so that a screen takes few
/// draw calls. When it has grown past its budget it starts afresh with what is on screen.
/// </summary>
public sealed class Atlas
{
    private const int PageSize = 2048;
    private const int LargestPacked = 640;
    private const int LargestSide = 4096;
    private const long TexelBudget = 5L * PageSize * PageSize;

    /// <summary>Sizes are rounded up to steps of a quarter octave, so that a growing rectangle does not rasterise every frame.</summary>
    private const float StepsPerOctave = 4f;

    /// <summary>
    /// A picture this large may cover the screen, and what lies behind it may not have been drawn, so a frame waits for it rather than
    /// leave it out. It is about the area of the whole window at its smallest size.
    /// </summary>
    private const int LargestLeftOut = LargestPacked * LargestPacked;

    /// <summary>Two cores halve the wait for a new screen's pictures; each more held more memory than it saved time.</summary>
    private static readonly TaskScheduler SideBySide = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler;

    /// <summary>
    /// Characters, and pictures that a frame draws for the first time, are rasterised while the frame waits, shared out in turns
    /// rather than queued behind the pictures that are made ahead.
    /// </summary>
    private static readonly ParallelOptions NowSideBySide = new() { MaxDegreeOfParallelism = 3 };

    private readonly Dictionary<SpriteKey, AtlasRegion> _sprites = [];

    /// <summary>The sprites missed in a frame's first painting, and whether a drawn graphic asked for them rather than a rehearsal.</summary>
    private readonly Dictionary<SpriteKey, bool> _misses = [];

    private readonly Dictionary<SpriteKey, Painting> _rasterising = [];
    private readonly Dictionary<Sprite, AtlasRegion> _latest = [];
    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = [];
    private readonly HashSet<GlyphKey> _glyphMisses = [];
    private readonly List<Texture> _textures = [];
    private readonly List<Shelf> _shelves = [];
    private int _frame;
    private Texture? _openPage;
    private int _openPageTop;
    private long _texels;
    private long _texelsOfOneScreen;
    private AtlasRegion? _white;
    private AtlasRegion? _blank;

    /// <summary>Changes whenever earlier regions have become invalid.</summary>
    public int Generation { get; private set; } = Random.Shared.Next();

    /// <summary>The textures in use, for the renderer to send their new parts to the device.</summary>
    public IReadOnlyList<Texture> Textures => _textures;

    /// <summary>Textures that are no longer used, for the renderer to free.</summary>
    public Queue<Texture> Retired { get; } = [];

    public AtlasRegion White => _white ??= Place(Pixels.Paint(2, 2, canvas => canvas.Clear(SkiaSharp.SKColors.White)));

    /// <summary>How long a window's frame waits for pictures at a new size before it shows those that are not done at their old size.</summary>
    public TimeSpan RasterisingShare { get; set; } = TimeSpan.FromMilliseconds(6);

    /// <summary>Shows nothing: it stands in for a picture that a rehearsal lacks.</summary>
    public AtlasRegion Blank => _blank ??= Place(Pixels.Paint(2, 2, canvas => canvas.Clear(SkiaSharp.SKColors.Transparent)));

    /// <summary>The sprite with at least the given number of device pixels.</summary>
    public AtlasRegion Get(Sprite sprite, Vector2 pixels)
    {
        var key = new SpriteKey(sprite, RoundUp(pixels.X, sprite.Size.X), RoundUp(pixels.Y, sprite.Size.Y));
        if (_sprites.TryGetValue(key, out var region))
        {
            return region;
        }

        if (_rasterising.Remove(key, out var painting))
        {
            if (painting.Task.IsCompleted || !MayGoWithout(key))
            {
                return Keep(key, painting.Task.GetAwaiter().GetResult());
            }

            _rasterising[key] = painting with { AskedFor = _frame };
            return StandIn(sprite);
        }

        if (MayGoWithout(key) && !sprite.IsReady)
        {
            return StandIn(sprite);
        }

        if (DefersMisses)
        {
            _misses[key] = _misses.GetValueOrDefault(key) || !IsRehearsing;
            Shortfalls++;
            return White;
        }

        if (MayGoWithout(key))
        {
            // Missed only in the frame's second painting, its parsing having ended in between: it waits for the next frame.
            _rasterising[key] = new Painting(Rasterise(key), _frame);
            return StandIn(sprite);
        }

        return Keep(key, key.Rasterize());
    }

    /// <summary>
    /// Set while a frame is painted for the first time: a sprite that is not here yet is only noted, and stands in as white, because
    /// the painting is thrown away and done again once <see cref="FillMisses"/> has rasterised all that it lacked at once.
    /// </summary>
    internal bool DefersMisses { get; set; }

    /// <summary>
    /// Counts every region given in place of the one asked for: white while <see cref="DefersMisses"/> is set, or a stand-in for a
    /// picture that is not done. What was painted meanwhile is not to be kept, and a held canvas is not ready.
    /// </summary>
    internal int Shortfalls { get; private set; }

    /// <summary>Counts the pictures drawn at a size that they had before, while the size asked for was not done.</summary>
    internal int ShownAtOldSize { get; private set; }

    /// <summary>Counts the pictures that should have been drawn and were not there.</summary>
    internal int LeftOut { get; private set; }

    /// <summary>
    /// Set while a window's frame is painted. A picture that is drawn for the first time is waited for, so that no screen shows with
    /// its art missing; one that is drawn at a new size, as a popup grows say, is shown at its old size until the new one is done. A
    /// screen's art is made before it is first drawn, while its canvas is held (<see cref="IsRehearsing"/>), so the frames that show
    /// it rarely wait. A picture that may cover the screen is always waited for, since what lies behind it may not have been drawn.
    /// </summary>
    internal bool LeavesOutUnready { get; set; }

    /// <summary>
    /// Set while a graphic is painted only for the pictures that it asks for, as a held canvas is: none of those is waited for in a
    /// window's frame, and the graphic counts as ready once none is missing.
    /// </summary>
    internal bool IsRehearsing { get; set; }

    /// <summary>
    /// Rasterises the sprites and characters that were missed on other cores, and places the characters and those sprites that are done
    /// within the frame's share of time, or that the frame cannot go without; false when none were missed. The sprites that were only
    /// rehearsed are placed when they are done.
    /// </summary>
    internal bool FillMisses()
    {
        if (_misses.Count == 0 && _glyphMisses.Count == 0)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();
        var urgent = _misses.Where(miss => miss.Value && !MayLeaveOut(miss.Key)).Select(miss => miss.Key).ToArray();
        var keys = _misses.Where(miss => !miss.Value || MayLeaveOut(miss.Key)).OrderByDescending(miss => miss.Value).ToArray();
        _misses.Clear();
        var paintings = Array.ConvertAll(keys, miss => Rasterise(miss.Key));
        FillGlyphMisses();
        FillUrgentMisses(urgent);
        for (var index = 0; index < keys.Length; index++)
        {
            var ((key, shown), painting) = (keys[index], paintings[index]);
            if (!LeavesOutUnready)
            {
                Keep(key, painting.GetAwaiter().GetResult());
            }
            else if (WaitWithoutTakingOver(painting, shown ? Remaining(start) : TimeSpan.Zero))
            {
                Keep(key, painting.Result);
            }
            else
            {
                _rasterising[key] = new Painting(painting, _frame);
            }
        }

        return true;
    }

    /// <summary>
    /// The pictures that a frame draws for the first time are rasterised here and now, side by side as characters are, rather than
    /// queued behind what held canvases have asked for.
    /// </summary>
    private void FillUrgentMisses(SpriteKey[] keys)
    {
        var rasterised = new Pixels[keys.Length];
        Parallel.For(0, keys.Length, NowSideBySide, index => rasterised[index] = keys[index].Rasterize());
        for (var index = 0; index < keys.Length; index++)
        {
            Keep(keys[index], rasterised[index]);
        }
    }

    private AtlasRegion Keep(SpriteKey key, Pixels pixels) => _sprites[key] = _latest[key.Sprite] = Place(pixels);

    /// <summary>
    /// What a picture that is not done shows: itself at the size it was last rasterised at, as it grows in a popup say, or else
    /// nothing, which only a rehearsal is given.
    /// </summary>
    private AtlasRegion StandIn(Sprite sprite)
    {
        Shortfalls++;
        if (IsRehearsing)
        {
            return Blank;
        }

        if (_latest.TryGetValue(sprite, out var region))
        {
            ShownAtOldSize++;
            return region;
        }

        LeftOut++;
        return Blank;
    }

    private static Task<Pixels> Rasterise(SpriteKey key) =>
        Task.Factory.StartNew(key.Rasterize, CancellationToken.None, TaskCreationOptions.None, SideBySide);

    /// <summary>A plain wait on a task that has not started would run it on this thread, past any deadline.</summary>
    private static bool WaitWithoutTakingOver(Task painting, TimeSpan timeout) =>
        painting.IsCompleted || ((IAsyncResult)painting).AsyncWaitHandle.WaitOne(timeout);

    private TimeSpan Remaining(long start) => RasterisingShare - Stopwatch.GetElapsedTime(start) is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    /// <summary>Whether the frame may draw a shown picture at its old size rather than wait for it.</summary>
    private bool MayLeaveOut(SpriteKey key) =>
        LeavesOutUnready && key.Width * key.Height < LargestLeftOut && _latest.ContainsKey(key.Sprite);

    /// <summary>Whether the frame may go on without the picture for now: a rehearsal always may, in a window's frame.</summary>
    private bool MayGoWithout(SpriteKey key) => IsRehearsing ? LeavesOutUnready : MayLeaveOut(key);

    internal AtlasGlyph Get(GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }

        if (DefersMisses)
        {
            _glyphMisses.Add(key);
            Shortfalls++;
            return new AtlasGlyph(White, default);
        }

        var (pixels, box) = key.Font.Rasterize(key);
        return _glyphs[key] = new AtlasGlyph(Place(pixels), box);
    }

    /// <summary>
    /// A screen's first frame brings a few hundred new characters, which one after another took that frame 10 ms and more. They are
    /// rasterised side by side and all waited for, since a word with letters missing would show; only the placing is left to this core.
    /// </summary>
    private void FillGlyphMisses()
    {
        if (_glyphMisses.Count == 0)
        {
            return;
        }

        var keys = _glyphMisses.ToArray();
        _glyphMisses.Clear();
        var rasterised = new (Pixels Pixels, Rect Box)[keys.Length];
        Parallel.For(0, keys.Length, NowSideBySide, index => rasterised[index] = keys[index].Font.Rasterize(keys[index]));
        for (var index = 0; index < keys.Length; index++)
        {
            _glyphs[keys[index]] = new AtlasGlyph(Place(rasterised[index].Pixels), rasterised[index].Box);
        }
    }

    /// <summary>Call between frames only: it may invalidate every region.</summary>
    internal void Trim()
    {
        _frame++;
        if (_rasterising.Count > 0)
        {
            // A picture that the last frame no longer asked for, a step of a growing popup say, is not placed when it is done.
            foreach (var (key, painting) in _rasterising)
            {
                if (painting.AskedFor < _frame - 1)
                {
                    _rasterising.Remove(key);
                }
            }
        }

        if (_texelsOfOneScreen == 0)
        {
            _texelsOfOneScreen = _texels;
        }
        else if (_texels > TexelBudget + _texelsOfOneScreen)
        {
            Clear();
        }
    }

    internal void Clear()
    {
        _textures.ForEach(Retired.Enqueue);
        _textures.Clear();
        _shelves.Clear();
        _sprites.Clear();
        _misses.Clear();
        _rasterising.Clear();
        _latest.Clear();
        _glyphs.Clear();
        _glyphMisses.Clear();
        (_openPage, _white, _blank, _texels, _texelsOfOneScreen) = (null, null, null, 0, 0);
        Generation++;
    }

    private static int RoundUp(float pixels, float natural)
    {
        var steps = MathF.Ceiling((MathF.Log2(MathF.Max(pixels, 2f) / natural) * StepsPerOctave) - 0.05f);
        return Math.Clamp((int)MathF.Round(natural * MathF.Pow(2f, steps / StepsPerOctave)), 2, LargestSide);
    }

    private AtlasRegion Place(Pixels pixels)
    {
        if (Math.Min(pixels.Width, pixels.Height) > LargestPacked / 2 || Math.Max(pixels.Width, pixels.Height) > LargestPacked * 2)
        {
            var own = NewTexture(pixels.Width, pixels.Height);
            own.Uploads.Enqueue((0, 0, pixels));
            return new AtlasRegion(own, new Vector2(0, 1), new Vector2(1, 0));
        }

        var padded = pixels.WithRepeatedEdges();
        var shelf = ShelfFor(padded.Width, padded.Height);
        var corner = new Vector2(shelf.Used + 1, shelf.Top + 1);
        shelf.Page.Uploads.Enqueue((shelf.Used, shelf.Top, padded));
        shelf.Used += padded.Width;
        return new AtlasRegion(
            shelf.Page,
            (corner + new Vector2(0, pixels.Height)) / PageSize,
            (corner + new Vector2(pixels.Width, 0)) / PageSize);
    }

    private Shelf ShelfFor(int width, int height)
    {
        var shelfHeight = (height + 15) & ~15;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height == shelfHeight && shelf.Used + width <= PageSize)
            {
                return shelf;
            }
        }

        if (_openPage is null || _openPageTop + shelfHeight > PageSize)
        {
            (_openPage, _openPageTop) = (NewTexture(PageSize, PageSize), 0);
        }

        _shelves.Add(new Shelf(_openPage, _openPageTop, shelfHeight));
        _openPageTop += shelfHeight;
        return _shelves[^1];
    }

    private Texture NewTexture(int width, int height)
    {
        _texels += width * height;
        _textures.Add(new Texture(width, height));
        return _textures[^1];
    }

    /// <summary>A rasterising that runs on, and the last frame that asked for its picture.</summary>
    private readonly record struct Painting(Task<Pixels> Task, int AskedFor);

    private readonly record struct SpriteKey(Sprite Sprite, int Width, int Height)
    {
        public Pixels Rasterize() => Sprite.Rasterize(Width, Height);
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
