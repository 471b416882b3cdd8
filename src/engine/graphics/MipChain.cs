using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>
/// A surface's picture at its natural size and every halving of it down to one pixel, one after the other in a single buffer, as a
/// graphics device takes them. The software device could halve the picture itself, but takes several times a frame for a large one.
/// </summary>
public sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] bytes) => (Width, Height, Levels, Bytes) = (width, height, levels, bytes);

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pictures the buffer holds, the full size first.</summary>
    public int Levels { get; }

    public byte[] Bytes { get; }

    /// <summary>Each smaller picture averages the two by two pixels under each of its own, which suits premultiplied colours.</summary>
    public static MipChain Of(Pixels picture)
    {
        var chain = Allot(picture.Width, picture.Height);
        picture.Bytes.CopyTo(chain.Bytes, 0);
        chain.Shrink();
        return chain;
    }

    /// <summary>Rasterises the sprite at its natural size straight into the chain's buffer.</summary>
    public static MipChain Rasterize(Sprite sprite)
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
}
