using System.Numerics;
using SkiaSharp;

namespace QuorVale.Runtime;

/// <summary>A picture with a natural size in logical pixels, rasterised only when and as large as it is drawn.</summary>
[Shared]
public abstract class Sprite(string name, Vector2 size, Insets border = default)
{
    /// <summary>
    /// Set while a window draws the game: a vector picture then starts parsing on another core as soon as it is made, so that its
    /// first frame on screen does not wait for it. It is a fact about the process's display rather than game state, so no reset
    /// clears it.
    /// </summary>
    public static bool PreparesAhead { get; set; }

    public string Name => name;

    public Vector2 Size => size;

    /// <summary>The edges that keep their size when the sprite is stretched as a nine-slice.</summary>
    public Insets Border => border;

    /// <summary>The source of a vector picture, for composing others from it.</summary>
    public virtual string Svg => throw new InvalidOperationException($"{name} is not a vector picture.");

    /// <summary>Whether it can be rasterised without waiting: false while a vector picture is still being parsed on another core.</summary>
    public virtual bool IsReady => true;

    public static Sprite FromSvg(string name, string svg) => VectorSprite.Read(name, svg);

    public static Sprite FromPixels(string name, Pixels pixels) => new BitmapSprite(name, pixels);

    public Pixels Rasterize(int width, int height)
    {
        var bytes = new byte[width * height * Pixels.BytesPerPixel];
        RasterizeInto(bytes, width, height);
        return new Pixels(width, height, bytes);
    }

    /// <summary>Rasterises into the start of a buffer, which saves a copy of a large picture.</summary>
    internal void RasterizeInto(byte[] target, int width, int height) =>
        Pixels.PaintInBands(target, width, height, canvas => PaintScaled(canvas, width, height));

    public override string ToString() => name;

    internal static Sprite FromFile(string path) => FromSvg(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    private void PaintScaled(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
    }

    /// <summary>Paints the picture at its natural size.</summary>
    private protected abstract void Paint(SKCanvas canvas);

    private sealed class BitmapSprite(string name, Pixels pixels) : Sprite(name, new Vector2(pixels.Width, pixels.Height))
    {
        private protected override void Paint(SKCanvas canvas)
        {
            using var image = pixels.ToImage();
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}
