/*
 * Feeds QuietCollector made-up readings and checks when it asks for a collection. AfterFrame takes
 * running totals, so repeating the same number of bytes stands for a frame that allocated nothing.
 */
namespace QuorVale.Runtime.Tests;

public sealed class QuietCollectorTests
{
    private const long Busy = QuietCollector.QuietFrameBytes * 4;

    /// <summary>
    /// The first case meets both limits exactly; the others miss by one frame and by one byte.
    /// </summary>
    [Theory]
    [InlineData(QuietCollector.WorthCollecting, QuietCollector.QuietFrames, true)]
    [InlineData(QuietCollector.WorthCollecting, QuietCollector.QuietFrames - 1, false)]
    [InlineData(QuietCollector.WorthCollecting - 1, QuietCollector.QuietFrames * 4, false)]
    public void Collects_only_after_enough_quiet_frames_and_enough_allocation(long burst, int quietFrames, bool collects)
    {
        var collector = new QuietCollector();
        // Sets the starting point that the burst is measured from.
        collector.AfterFrame(0, 0);
        Assert.False(collector.AfterFrame(burst, 0));
        var collected = false;
        for (var frame = 0; frame < quietFrames; frame++)
        {
            collected |= collector.AfterFrame(burst, 0);
        }

        Assert.Equal(collects, collected);
    }

    [Fact]
    public void A_busy_frame_starts_the_quiet_over_and_a_collection_of_its_own_resets_the_allocation()
    {
        var collector = new QuietCollector();
        var allocated = QuietCollector.WorthCollecting;
        collector.AfterFrame(0, 0);
        collector.AfterFrame(allocated, 0);
        // Starts at 1 to stop one quiet frame short of a collection.
        for (var frame = 1; frame < QuietCollector.QuietFrames; frame++)
        {
            Assert.False(collector.AfterFrame(allocated, 0));
        }

        allocated += Busy;
        Assert.False(collector.AfterFrame(allocated, 0));
        // The count of collections goes up, so the earlier allocation no longer counts and even
        // twice the quiet frames ask for nothing.
        Assert.False(collector.AfterFrame(allocated, collections: 1));
        for (var frame = 0; frame < QuietCollector.QuietFrames * 2; frame++)
        {
            Assert.False(collector.AfterFrame(allocated, 1));
        }
    }
}
