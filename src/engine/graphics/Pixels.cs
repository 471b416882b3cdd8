using SkiaSharp;

namespace QuorVale.Runtime;

/// <summary>A picture in memory: four bytes a pixel (red, green, blue, alpha), alpha premultiplied, the top row first.</summary>
[Shared]
public sealed record Pixels(int Width, int Height, byte[] Bytes)
{
    public const int BytesPerPixel = 4;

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

    internal static Pixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Format(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        return new Pixels(width, height, bitmap.Bytes);
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Format(Width, Height), Bytes);

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
