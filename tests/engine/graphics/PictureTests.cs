namespace QuorVale.Runtime.Tests;

/// <summary>Vector pictures parsed ahead on another core, as they are while a window draws the game.</summary>
public sealed class PictureTests : IDisposable
{
    private const string Flag = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="4" fill="#c03"/></svg>""";

    public PictureTests() => Sprite.PreparesAhead = true;

    public void Dispose() => Sprite.PreparesAhead = false;

    [Fact]
    public void A_picture_parsed_ahead_draws_as_one_parsed_when_drawn()
    {
        var ahead = Sprite.FromSvg("ahead", Flag).Rasterize(8, 8);
        Sprite.PreparesAhead = false;
        var onDemand = Sprite.FromSvg("on-demand", Flag).Rasterize(8, 8);

        Assert.Equal(onDemand.Bytes, ahead.Bytes);
        Assert.NotEqual(ahead.Bytes[0], ahead.Bytes[^1]);
    }

    [Fact]
    public void A_broken_picture_fails_where_it_is_drawn_and_not_on_the_other_core()
    {
        var broken = Sprite.FromSvg("broken", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><g>""");
        Thread.Sleep(100);

        Assert.ThrowsAny<Exception>(() => broken.Rasterize(8, 8));
        Assert.ThrowsAny<Exception>(() => broken.Rasterize(8, 8));
    }
}
