namespace QuorVale.Runtime.Tests;

public sealed class MipChainTests
{
    [Fact]
    public void Every_halving_down_to_one_pixel_follows_the_picture_and_averages_its_pixels()
    {
        // Five by two: the odd column is dropped when halved, as a graphics device does.
        byte[] rows =
        [
            0, 0, 0, 0, 40, 40, 40, 40, 200, 0, 0, 200, 100, 0, 0, 100, 9, 9, 9, 9,
            80, 80, 80, 80, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9, 9, 9, 9,
        ];

        var chain = MipChain.Of(new Pixels(5, 2, rows));

        Assert.Equal((5, 2, 3), (chain.Width, chain.Height, chain.Levels));
        Assert.Equal(((5 * 2) + (2 * 1) + 1) * Pixels.BytesPerPixel, chain.Bytes.Length);
        Assert.Equal(rows, chain.Bytes[..40]);
        Assert.Equal(new byte[] { 30, 30, 30, 30, 75, 0, 0, 75, 53, 15, 15, 53 }, chain.Bytes[40..]);
    }

    [Fact]
    public void A_sprite_rasterised_straight_into_its_chain_matches_its_picture()
    {
        var flag = Sprite.FromSvg("flag", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 6 4"><rect width="6" height="2" fill="#c03"/></svg>""");

        var chain = MipChain.Rasterize(flag);

        Assert.Equal(MipChain.Of(flag.Rasterize(6, 4)).Bytes, chain.Bytes);
        Assert.NotEqual(chain.Bytes[0], chain.Bytes[(6 * 4 * Pixels.BytesPerPixel) - 1]);
    }
}
