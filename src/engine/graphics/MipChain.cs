using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>
/// A surface's picture at its natural size and every halving of it down to one pixel, one after the other in a single buffer, as a
/// graphics device takes them. Rasterising and halving a large picture takes longer than a frame, so while a window draws the game
/// it is done on another core as soon as a material is given the picture, and the renderer only sends the result. Those are done
/// one after another, because a screen gives many materials at once and each chain holds several megabytes until it is sent. A chain
/// that is not sent within a while is let go: its surface may never be shown, and would otherwise hold its memory for good. So that
/// a screen full of new surfaces cannot raise the game's memory much, only so many bytes wait at a time; the rest are made when first
/// drawn.
/// </summary>
public sealed class MipChain
{
    private const long MostBytesWaiting = 16L * 1024 * 1024;
    private static readonly TimeSpan KeptUnsent = TimeSpan.FromSeconds(20);
    private static readonly ConditionalWeakTable<Sprite, Pending> Ahead = [];
    private static readonly Queue<Pending> Waiting = [];
    private static readonly Lock Gate = new();
    private static Task _lastQueued = Task.CompletedTask;
    private static long _bytesWaiting;

    private MipChain(int width, int height, int levels, byte[] bytes) => (Width, Height, Levels, Bytes) = (width, height, levels, bytes);

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pictures the buffer holds, the full size first.</summary>
    public int Levels { get; }

    public byte[] Bytes { get; }

    /// <summary>Starts on another core, if a window draws the game, nobody has yet, and there is room.</summary>
    public static void PrepareAhead(Sprite sprite)
    {
        if (!Sprite.PreparesAhead)
        {
            return;
        }

        lock (Gate)
        {
            LetGoOfUnsent();
            var bytes = BytesOf((int)sprite.Size.X, (int)sprite.Size.Y);
            if (Ahead.TryGetValue(sprite, out _) || _bytesWaiting + bytes > MostBytesWaiting)
            {
                return;
            }

            var pending = new Pending(new WeakReference<Sprite>(sprite), new Lazy<MipChain>(() => Rasterize(sprite)), bytes);
            Ahead.Add(sprite, pending);
            Waiting.Enqueue(pending);
            _bytesWaiting += bytes;
            _lastQueued = _lastQueued.ContinueWith(_ => Prepare(pending.Chain), TaskScheduler.Default);
        }
    }

    /// <summary>The chain of a sprite, waiting for the one that is being prepared, or making it now. Either way it is handed over once.</summary>
    public static MipChain Take(Sprite sprite)
    {
        Pending? pending;
        lock (Gate)
        {
            LetGoOfUnsent();
            if (Ahead.TryGetValue(sprite, out pending))
            {
                Forget(sprite, pending);
            }
        }

        return pending?.Chain.Value ?? Rasterize(sprite);
    }

    /// <summary>Each smaller picture averages the two by two pixels under each of its own, which suits premultiplied colours.</summary>
    public static MipChain Of(Pixels picture)
    {
        var chain = Allot(picture.Width, picture.Height);
        picture.Bytes.CopyTo(chain.Bytes, 0);
        chain.Shrink();
        return chain;
    }

    private static MipChain Rasterize(Sprite sprite)
    {
        var chain = Allot((int)sprite.Size.X, (int)sprite.Size.Y);
        sprite.RasterizeInto(chain.Bytes, chain.Width, chain.Height);
        chain.Shrink();
        return chain;
    }

    private static MipChain Allot(int width, int height) => new(width, height, LevelsOf(width, height), new byte[BytesOf(width, height)]);

    private static int LevelsOf(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    private static int BytesOf(int width, int height)
    {
        var total = 0;
        for (var (w, h, level) = (width, height, 0); level < LevelsOf(width, height); (w, h, level) = (Math.Max(1, w / 2), Math.Max(1, h / 2), level + 1))
        {
            total += w * h;
        }

        return total * Pixels.BytesPerPixel;
    }

    /// <summary>Fills every level after the first from the one before.</summary>
    private void Shrink()
    {
        var texels = MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan());
        var (from, fromWidth, fromHeight) = (0, Width, Height);
        for (var level = 1; level < Levels; level++)
        {
            var (toWidth, toHeight) = (Math.Max(1, fromWidth / 2), Math.Max(1, fromHeight / 2));
            var to = from + (fromWidth * fromHeight);
            Halve(texels.Slice(from, fromWidth * fromHeight), fromWidth, fromHeight, texels.Slice(to, toWidth * toHeight), toWidth, toHeight);
            (from, fromWidth, fromHeight) = (to, toWidth, toHeight);
        }
    }

    private static void Halve(ReadOnlySpan<uint> source, int sourceWidth, int sourceHeight, Span<uint> target, int width, int height)
    {
        // A side of one pixel is not halved again: its pixel stands for itself on that axis.
        var (stepX, stepY) = (sourceWidth > 1 ? 1 : 0, sourceHeight > 1 ? 1 : 0);
        for (var y = 0; y < height; y++)
        {
            var top = source.Slice(2 * y * stepY * sourceWidth, sourceWidth);
            var bottom = source.Slice(((2 * y * stepY) + stepY) * sourceWidth, sourceWidth);
            var row = target.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (2 * x * stepX, (2 * x * stepX) + stepX);
                row[x] = Average(top[left], top[right], bottom[left], bottom[right]);
            }
        }
    }

    private static uint Average(uint a, uint b, uint c, uint d)
    {
        var result = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
            result |= ((sum + 2) / 4) << shift;
        }

        return result;
    }

    private static void LetGoOfUnsent()
    {
        while (Waiting.TryPeek(out var oldest) && (oldest.IsSent || Stopwatch.GetElapsedTime(oldest.Since) > KeptUnsent))
        {
            Waiting.Dequeue();
            if (!oldest.IsSent && oldest.Sprite.TryGetTarget(out var sprite))
            {
                Forget(sprite, oldest);
            }
        }
    }

    private static void Forget(Sprite sprite, Pending pending)
    {
        Ahead.Remove(sprite);
        pending.IsSent = true;
        _bytesWaiting -= pending.Bytes;
    }

    private static void Prepare(Lazy<MipChain> chain)
    {
        try
        {
            _ = chain.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure, and raises it again where the surface is drawn, as it would without this.
        }
    }

    /// <summary>A chain on its way; sent once it has been taken or let go.</summary>
    private sealed class Pending(WeakReference<Sprite> sprite, Lazy<MipChain> chain, long bytes)
    {
        public WeakReference<Sprite> Sprite => sprite;

        public Lazy<MipChain> Chain => chain;

        public long Bytes => bytes;

        public long Since { get; } = Stopwatch.GetTimestamp();

        public bool IsSent { get; set; }
    }
}
