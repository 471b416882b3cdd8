using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class TextureToolsTests
{
    [Fact]
    public void Cropping_keeps_the_middle_columns() =>
        Assert.Equal(Enumerable.Range(50, 100), Reds(TextureTools.ResizeAndCrop(Ramp(200, 100), 100, 100)).Take(100));

    [Fact]
    public void Enlarging_blends_neighbours_and_holds_the_last_one()
    {
        var source = new Pixels(2, 1, [0, 0, 0, 255, 100, 0, 0, 255]);

        Assert.Equal([0, 50, 100, 100], Reds(TextureTools.ResizeAndCrop(source, 4, 2)).Take(4));
    }

    [Fact]
    public void Letterboxing_fills_the_bands_with_the_background()
    {
        var firstColumn = Reds(TextureTools.ResizeLetterbox(Ramp(200, 100), 100, 100, Color.White)).Chunk(100).Select(row => row[0]);

        Assert.Equal(Enumerable.Range(0, 100).Select(row => row is < 25 or >= 75 ? 255 : 0), firstColumn);
    }

    private static Pixels Ramp(int width, int height) =>
        new(width, height, [.. Enumerable.Range(0, width * height).SelectMany(index => new byte[] { (byte)(index % width), 0, 0, 255 })]);

    private static IEnumerable<int> Reds(Pixels pixels) => pixels.Bytes.Chunk(Pixels.BytesPerPixel).Select(pixel => (int)pixel[0]);
}
