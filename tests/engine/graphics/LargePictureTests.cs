using SkiaSharp;
using Svg.Skia;

namespace QuorVale.Runtime.Tests;

/// <summary>A picture large enough to be rasterised in bands of rows on several cores.</summary>
public sealed class LargePictureTests
{
    private const int Width = 540, Height = 960;

    /// <summary>A gradient, a stroke and a blur that each cross the seams between the bands.</summary>
    private const string Backdrop = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1080 1920">
          <defs>
            <radialGradient id="g" cx="540" cy="620" r="1350" gradientUnits="userSpaceOnUse">
              <stop offset="0" stop-color="#5B8BE0"/><stop offset=".5" stop-color="#22498F"/><stop offset="1" stop-color="#0D1F45"/>
            </radialGradient>
            <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="30"/></filter>
          </defs>
          <rect width="1080" height="1920" fill="url(#g)"/>
          <path d="M40 40L1040 1880M1040 40L40 1880" stroke="#FFC531" stroke-width="9" stroke-opacity=".6"/>
          <circle cx="540" cy="640" r="150" fill="#F0383B" filter="url(#soft)"/>
          <circle cx="300" cy="1280" r="90" fill="#3CC24A" filter="url(#soft)"/>
        </svg>
        """;

    /// <summary>
    /// Only edges may differ, by a shade, as the scan converter can take another way through a smaller canvas; a seam would show as a
    /// whole row off, and the blur that crosses the first seam must come out exactly.
    /// </summary>
    [Fact]
    public void A_large_picture_comes_out_as_if_painted_in_one_piece()
    {
        var banded = Sprite.FromSvg("backdrop", Backdrop).Rasterize(Width, Height).Bytes;

        var whole = PaintedWhole(Backdrop);
        var differences = banded.Zip(whole, (first, second) => Math.Abs(first - second)).ToArray();
        Assert.InRange(differences.Max(), 0, 16);
        Assert.InRange(differences.Count(difference => difference > 1), 0, differences.Length / 100);
        var acrossTheSeam = Enumerable.Range(Height / 3 - 4, 8)
            .SelectMany(row => differences.Skip(((row * Width) + 230) * Pixels.BytesPerPixel).Take(80 * Pixels.BytesPerPixel));
        Assert.InRange(acrossTheSeam.Max(), 0, 1);
        Assert.NotEqual(banded[((Height / 3 * Width) + 270) * 4], banded[((10 * Width) + 270) * 4]);
    }

    private static byte[] PaintedWhole(string source)
    {
        using var svg = SKSvg.CreateFromSvg(source);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Width / svg.Picture!.CullRect.Width, Height / svg.Picture.CullRect.Height);
        canvas.DrawPicture(svg.Picture);
        return bitmap.Bytes;
    }
}
