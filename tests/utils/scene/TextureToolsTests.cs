/*
 * Checks how TextureTools resizes, crops and letterboxes small generated images, comparing mostly
 * the red byte of each pixel. Ramp stores the column number as red, so a result tells which source
 * column it came from.
 */
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class TextureToolsTests
{
    /// <summary>
    /// Fitting the height leaves 200 columns for 100 places, so 50 are cut from each side and
    /// columns 50 to 149 remain.
    /// </summary>
    [Fact]
    public void Cropping_keeps_the_middle_columns() =>
        Assert.Equal(Enumerable.Range(50, 100), Reds(TextureTools.ResizeAndCrop(Ramp(200, 100), 100, 100)).Take(100));

    [Fact]
    public void Enlarging_blends_neighbours_and_holds_the_last_one()
    {
        var source = new Pixels(2, 1, [0, 0, 0, 255, 100, 0, 0, 255]);

        // The four columns read the source at 0, 0.5, 1 and 1.5; the last has no right neighbour
        // and keeps 100.
        Assert.Equal([0, 50, 100, 100], Reds(TextureTools.ResizeAndCrop(source, 4, 2)).Take(4));
    }

    [Fact]
    public void Letterboxing_fills_the_bands_with_the_background()
    {
        // At half scale the picture is 50 rows high, which leaves bands of 25 rows above and
        // below.
        var firstColumn = Reds(TextureTools.ResizeLetterbox(Ramp(200, 100), 100, 100, Color.White)).Chunk(100).Select(row => row[0]);

        Assert.Equal(Enumerable.Range(0, 100).Select(row => row is < 25 or >= 75 ? 255 : 0), firstColumn);
    }

    [Fact]
    public void An_enlarged_flat_colour_is_truncated_at_most_one_below_itself()
    {
        byte[] flat = [255, 200, 101, 255];

        Assert.All(TextureTools.ResizeAndCrop(Flat(3, 3, flat), 7, 7).Bytes.Chunk(Pixels.BytesPerPixel), pixel =>
            Assert.All(pixel.Zip(flat), channel => Assert.InRange(channel.First, channel.Second - 1, channel.Second)));
    }

    [Fact]
    public void The_row_at_a_band_edge_blends_on_from_the_first_two_rows_of_the_picture()
    {
        var source = new Pixels(5, 2, [.. Flat(5, 1, [100, 0, 0, 255]).Bytes, .. Flat(5, 1, [200, 0, 0, 255]).Bytes]);

        // The scale is 4/5, so the picture is 1.6 rows high and starts at 1.2. Row 1 reads (1 -
        // 1.2) / 0.8 = -0.25, giving 100 - 0.25 * 100 = 75, and row 2 reads exactly 1, giving 200.
        var firstColumn = Reds(TextureTools.ResizeLetterbox(source, 4, 4, Color.Black)).Chunk(4).Select(row => row[0]);

        // The row a quarter of a pixel above the picture truncates onto its first row, and its fraction of -0.25 weighs the second.
        Assert.Equal([0, 75, 200, 0], firstColumn);
    }

    private static Pixels Flat(int width, int height, byte[] colour) =>
        new(width, height, [.. Enumerable.Repeat(colour, width * height).SelectMany(pixel => pixel)]);

    private static Pixels Ramp(int width, int height) =>
        new(width, height, [.. Enumerable.Range(0, width * height).SelectMany(index => new byte[] { (byte)(index % width), 0, 0, 255 })]);

    private static IEnumerable<int> Reds(Pixels pixels) => pixels.Bytes.Chunk(Pixels.BytesPerPixel).Select(pixel => (int)pixel[0]);
}
