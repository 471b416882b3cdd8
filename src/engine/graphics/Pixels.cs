using System.Runtime.InteropServices;
using SkiaSharp;

namespace QuorVale.Runtime;

/// <summary>A picture in memory: four bytes a pixel (red, green, blue, alpha), alpha premultiplied, the top row first.</summary>
[Shared]
public sealed record Pixels(int Width, int Height, byte[] Bytes)
{
    public const int BytesPerPixel = 4;

    /// <summary>A band smaller than this costs more to start on another core than it saves.</summary>
    private const int PixelsPerBand = 128 * 1024;

    private const int MostBands = 4;

    /// <summary>The bands run on the shared pool, not on whatever limited scheduler the caller's task came from.</summary>
    private static readonly ParallelOptions BandsSideBySide = new() { MaxDegreeOfParallelism = MostBands, TaskScheduler = TaskScheduler.Default };

    /// <summary>Reads a PNG or JPEG file's contents; null when they are not a picture.</summary>
    public static Pixels? Decode(ReadOnlySpan<byte> file)
    {
        using var image = SKImage.FromEncodedData(file);
        return image is null ? null : Paint(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
    }

    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>The part inside a rectangle that is measured from the bottom left.</summary>
    public Pixels Cropped(Rect part) => part == new Rect(0, 0, Width, Height) ? this : Paint((int)part.Width, (int)part.Height, canvas =>
    {
        using var image = ToImage();
        canvas.DrawImage(image, -part.X, part.Top - Height, SKSamplingOptions.Default);
    });

    /// <summary>Pictures of one size in rows, each shrunk by the same factor.</summary>
    public static Pixels Tiled(IReadOnlyList<Pixels> pictures, int columns, float scale)
    {
        var (width, height, rows) = (
            (int)(pictures[0].Width * scale), (int)(pictures[0].Height * scale), (pictures.Count + columns - 1) / columns);
        return Paint(width * columns, height * rows, canvas =>
        {
            foreach (var (index, picture) in pictures.Index())
            {
                using var image = picture.ToImage();
                var place = SKRect.Create(index % columns * width, index / columns * height, width, height);
                canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
            }
        });
    }

    /// <summary>A soft, small copy.</summary>
    public Pixels Blurred(int width, int height, float radius) => Paint(width, height, canvas =>
    {
        using var image = ToImage();
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, SKRect.Create(width, height));
        using var paint = new SKPaint { ImageFilter = filter };
        canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear), paint);
    });

    /// <summary>One pixel larger on every side, so that filtering at an edge never reaches a neighbour in the atlas.</summary>
    internal Pixels WithRepeatedEdges()
    {
        var source = MemoryMarshal.Cast<byte, uint>(Bytes);
        var padded = new Pixels(Width + 2, Height + 2, new byte[(Width + 2) * (Height + 2) * BytesPerPixel]);
        for (var y = 0; y < padded.Height; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, Height - 1) * Width, Width);
            var to = MemoryMarshal.Cast<byte, uint>(padded.Bytes.AsSpan()).Slice(y * padded.Width, padded.Width);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        return padded;
    }

    /// <summary>Paints straight into the start of a buffer of at least that many pixels, in this type's layout.</summary>
    internal static void PaintInto(byte[] target, int width, int height, Action<SKCanvas> paint) =>
        PaintRows(target, width, 0, height, paint);

    /// <summary>
    /// As <see cref="PaintInto"/>, with a large picture cut into bands of rows that are painted side by side, each with the whole
    /// drawing clipped to its rows. A backdrop that fills the screen took one core 10-15 ms, which a screen's first frame waited for.
    /// </summary>
    internal static void PaintInBands(byte[] target, int width, int height, Action<SKCanvas> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, width * height * BytesPerPixel);
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, MostBands);
        if (bands == 1)
        {
            PaintRows(target, width, 0, height, paint);
            return;
        }

        var rows = (height + bands - 1) / bands;
        Parallel.For(0, bands, BandsSideBySide, band =>
        {
            var top = band * rows;
            PaintRows(target, width, top, Math.Min(rows, height - top), canvas =>
            {
                canvas.Translate(0, -top);
                paint(canvas);
            });
        });
    }

    /// <summary>Paints the given rows of a picture into their place in the buffer; the painting's origin is the band's top left.</summary>
    private static void PaintRows(byte[] target, int width, int top, int rows, Action<SKCanvas> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, width * (top + rows) * BytesPerPixel);
        var pinned = GCHandle.Alloc(target, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(Format(width, rows), pinned.AddrOfPinnedObject() + (top * width * BytesPerPixel));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            paint(canvas);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>Paints straight into a managed buffer: one allocation rather than two, and none in the C heap.</summary>
    internal static Pixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        var bytes = new byte[width * height * BytesPerPixel];
        PaintInto(bytes, width, height, paint);
        return new Pixels(width, height, bytes);
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Format(Width, Height), Bytes);

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
