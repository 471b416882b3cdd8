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

    /// <summary>Characters are small and many, so they are shared out in turns rather than queued behind the pictures.</summary>
    private static readonly ParallelOptions GlyphsSideBySide = new() { MaxDegreeOfParallelism = 3 };

    private readonly Dictionary<SpriteKey, AtlasRegion> _sprites = [];
    private readonly HashSet<SpriteKey> _misses = [];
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

    /// <summary>
    /// Set when the atlas has let go of pictures that were being shown, as it does when it starts afresh: the next frame waits for
    /// them all, since leaving them out would blank, for a frame or more, a screen that stays up, such as the loading screen.
    /// </summary>
    private bool _waitsForAll;

    /// <summary>Changes whenever earlier regions have become invalid.</summary>
    public int Generation { get; private set; } = Random.Shared.Next();

    /// <summary>Textures that are no longer used, for the renderer to free.</summary>
    public Queue<Texture> Retired { get; } = [];

    public AtlasRegion White => _white ??= Place(Pixels.Paint(2, 2, canvas => canvas.Clear(SkiaSharp.SKColors.White)));

    /// <summary>How long a window's frame waits for its new pictures before it leaves out those that are not done.</summary>
    public TimeSpan RasterisingShare { get; set; } = TimeSpan.FromMilliseconds(6);

    /// <summary>Shows nothing: it stands in for a picture that is left out.</summary>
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
            if (painting.Task.IsCompleted || !MayLeaveOut(key))
            {
                return Keep(key, painting.Task.GetAwaiter().GetResult());
            }

            _rasterising[key] = painting with { AskedFor = _frame };
            return StandIn(sprite);
        }

        if (MayLeaveOut(key) && !sprite.IsReady)
        {
            return StandIn(sprite);
        }

        if (DefersMisses)
        {
            _misses.Add(key);
            DeferredMisses++;
            return White;
        }

        if (MayLeaveOut(key))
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

    /// <summary>Counts what has stood in as white while <see cref="DefersMisses"/> was set, so that nothing keeps what it drew then.</summary>
    internal int DeferredMisses { get; private set; }

    /// <summary>
    /// Set while a window's frame is painted: a picture that is still being parsed, or whose rasterising runs past the frame's share of
    /// time, is left out rather than waited for, and appears in the first frame after it is done, a frame or two later. A screen that
    /// opens with many new pictures, a list of portraits say, would otherwise stand still until the last of them was ready.
    /// </summary>
    internal bool LeavesOutUnready { get; set; }

    /// <summary>
    /// Rasterises the sprites and characters that were missed on other cores, and places the characters and those sprites that are done
    /// within the frame's share of time; false when none were missed. The other sprites are left out until they are done, unless they
    /// are too large to leave out.
    /// </summary>
    internal bool FillMisses()
    {
        if (_misses.Count == 0 && _glyphMisses.Count == 0)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();
        var keys = _misses.ToArray();
        _misses.Clear();
        var paintings = Array.ConvertAll(keys, Rasterise);
        FillGlyphMisses();
        for (var index = 0; index < keys.Length; index++)
        {
            var (key, painting) = (keys[index], paintings[index]);
            if (MayLeaveOut(key) && !WaitWithoutTakingOver(painting, Remaining(start)))
            {
                _rasterising[key] = new Painting(painting, _frame);
                continue;
            }

            Keep(key, painting.GetAwaiter().GetResult());
        }

        return true;
    }

    private AtlasRegion Keep(SpriteKey key, Pixels pixels) => _sprites[key] = _latest[key.Sprite] = Place(pixels);

    /// <summary>What a picture that is left out shows: itself at the size it was last rasterised at, as it grows in a popup say, or nothing.</summary>
    private AtlasRegion StandIn(Sprite sprite) => _latest.TryGetValue(sprite, out var region) ? region : Blank;

    private static Task<Pixels> Rasterise(SpriteKey key) =>
        Task.Factory.StartNew(key.Rasterize, CancellationToken.None, TaskCreationOptions.None, SideBySide);

    /// <summary>A plain wait on a task that has not started would run it on this thread, past any deadline.</summary>
    private static bool WaitWithoutTakingOver(Task painting, TimeSpan timeout) =>
        painting.IsCompleted || ((IAsyncResult)painting).AsyncWaitHandle.WaitOne(timeout);

    private TimeSpan Remaining(long start) => RasterisingShare - Stopwatch.GetElapsedTime(start) is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    private bool MayLeaveOut(SpriteKey key) => LeavesOutUnready && !_waitsForAll && key.Width * key.Height < LargestLeftOut;

    /// <summary>Call once a frame has been painted: from the next frame on, pictures that are not done in time may be left out again.</summary>
    internal void EndPainting() => (LeavesOutUnready, _waitsForAll) = (false, false);

    internal AtlasGlyph Get(GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }

        if (DefersMisses)
        {
            _glyphMisses.Add(key);
            DeferredMisses++;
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
        Parallel.For(0, keys.Length, GlyphsSideBySide, index => rasterised[index] = keys[index].Font.Rasterize(keys[index]));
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
        _waitsForAll |= _sprites.Count > 0;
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
