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
            var (x0, y0) = ((int)at.X, (int)at.Y);
            var pixel = bytes.AsSpan(index * Pixels.BytesPerPixel, Pixels.BytesPerPixel);
            if (bands is { } background && (x0 < 0 || x0 >= source.Width || y0 < 0 || y0 >= source.Height))
            {
                BinaryPrimitives.WriteUInt32LittleEndian(pixel, background);
            }
            else
            {
                Sample(source, at, Math.Min(x0, source.Width - 1), Math.Min(y0, source.Height - 1), pixel);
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

    /// <summary>Blends the four pixels around a point, measured from its truncated corner, and truncates the result.</summary>
    private static void Sample(Pixels source, Vector2 at, int x0, int y0, Span<byte> pixel)
    {
        var (x1, y1) = (Math.Min(x0 + 1, source.Width - 1), Math.Min(y0 + 1, source.Height - 1));
        var (fx, fy) = (at.X - x0, at.Y - y0);
        for (var channel = 0; channel < pixel.Length; channel++)
        {
            pixel[channel] = (byte)(((1 - fy) * (1 - fx) * Read(x0, y0, channel)) + (fy * (1 - fx) * Read(x0, y1, channel))
                + ((1 - fy) * fx * Read(x1, y0, channel)) + (fy * fx * Read(x1, y1, channel)));
        }

        float Read(int x, int y, int channel) => source.Bytes[(((y * source.Width) + x) * Pixels.BytesPerPixel) + channel];
    }
}
