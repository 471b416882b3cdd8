using System.Buffers.Binary;
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Copies pictures, and resamples them to a size by cropping or by letterboxing.</summary>
public static class TextureTools
{
    public static Pixels CopyTexture(Pixels source) => source with { Bytes = [.. source.Bytes] };

    /// <summary>Reads a sprite back as pixels of its natural size.</summary>
    public static Pixels CopyTexture(Sprite source) => source.Rasterize((int)source.Size.X, (int)source.Size.Y);

    /// <summary>Fills the whole target, cutting the same amount off both ends of the source's longer axis.</summary>
    public static Pixels ResizeAndCrop(Pixels source, int targetWidth, int targetHeight) =>
        Resample(source, targetWidth, targetHeight, null);

    /// <summary>Shows the whole source in the middle of the target, between bands of the background.</summary>
    public static Pixels ResizeLetterbox(Pixels source, int targetWidth, int targetHeight, Color background) =>
        Resample(source, targetWidth, targetHeight, (background * new Color(background.A, background.A, background.A)).Pack());

    private static Pixels Resample(Pixels source, int width, int height, uint? bands)
    {
        var (scale, offset) = Fit(source, width, height, crop: bands is null);
        var bytes = new byte[width * height * Pixels.BytesPerPixel];
        for (var index = 0; index < width * height; index++)
        {
            var at = offset + (new Vector2(index % width, index / width) / scale);
            var pixel = bytes.AsSpan(index * Pixels.BytesPerPixel, Pixels.BytesPerPixel);
            if (bands is { } background && !new Rect(0, 0, source.Width, source.Height).Contains(Vector2.Truncate(at)))
            {
                BinaryPrimitives.WriteUInt32LittleEndian(pixel, background);
            }
            else
            {
                Sample(source, at, pixel);
            }
        }

        return new Pixels(width, height, bytes);
    }

    private static (float Scale, Vector2 Offset) Fit(Pixels source, float width, float height, bool crop)
    {
        var aspect = width / height;
        var isWider = (float)source.Width / source.Height > aspect;
        var (scale, offset) = isWider == crop
            ? (height / source.Height, new Vector2(source.Width - (aspect * source.Height), 0) / 2)
            : (width / source.Width, new Vector2(0, source.Height - (source.Width / aspect)) / 2);
        return (scale, crop ? Vector2.Truncate(offset) : offset);
    }

    private static void Sample(Pixels source, Vector2 at, Span<byte> pixel)
    {
        // A point at the edge of a letterbox band can lie up to a pixel before the picture and still truncate onto its first row or
        // column. Blended there with a negative fraction, it would take a colour beyond the picture's own (rows of 100 and 200 give 75),
        // so the point is held inside; past the last row or column the same hold repeats the last one.
        at = Vector2.Clamp(at, Vector2.Zero, new Vector2(source.Width - 1, source.Height - 1));
        var (x0, y0) = ((int)at.X, (int)at.Y);
        var (x1, y1) = (Math.Min(x0 + 1, source.Width - 1), Math.Min(y0 + 1, source.Height - 1));
        for (var channel = 0; channel < pixel.Length; channel++)
        {
            var near = Blend(Read(x0, y0, channel), Read(x1, y0, channel), at.X - x0);
            var far = Blend(Read(x0, y1, channel), Read(x1, y1, channel), at.X - x0);
            pixel[channel] = (byte)Blend(near, far, at.Y - y0);
        }

        float Read(int x, int y, int channel) => source.Bytes[(((y * source.Width) + x) * Pixels.BytesPerPixel) + channel];

        // Exact for equal ends. The sum of four weighted corners rounds a flat 255 to 254.99998 at some fractions, and truncating
        // that would darken pixels of an enlarged flat colour by one.
        static float Blend(float from, float to, float amount) => from + ((to - from) * amount);
    }
}
