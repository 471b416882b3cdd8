namespace QuorVale.Runtime;

/// <summary>
/// Collects the youngest generation once the game has been quiet for a moment. Otherwise the collection falls where the
/// allocation is: in the frames of a screen that opens and composes its pictures, which are the heaviest already, and where a
/// collection of objects that mostly outlive it (the new screen) costs 10 ms and more. A collection's cost is the objects that
/// survive it, not the garbage, so collecting sooner costs little more in all, and a quiet frame has the time to spare.
/// </summary>
public sealed class QuietCollector
{
    /// <summary>Less than this since the last collection is not worth a collection of its own.</summary>
    public const long WorthCollecting = 2 * 1024 * 1024;

    /// <summary>A frame that allocates less than this, on any thread, is quiet.</summary>
    public const long QuietFrameBytes = 64 * 1024;

    /// <summary>Half a second at 60 frames a second: an opening screen's pictures and animations have settled by then.</summary>
    public const int QuietFrames = 30;

    private long _allocatedBefore = -1;
    private long _allocatedAtCollection;
    private int _collections = -1;
    private int _quietFrames;

    /// <summary>Called after each frame, with the bytes allocated so far on all threads and the collections of the youngest generation.</summary>
    /// <returns>Whether to collect now.</returns>
    public bool AfterFrame(long allocated, int collections)
    {
        if (collections != _collections)
        {
            (_collections, _allocatedAtCollection) = (collections, allocated);
        }

        var isQuiet = _allocatedBefore >= 0 && allocated - _allocatedBefore < QuietFrameBytes;
        _quietFrames = isQuiet ? _quietFrames + 1 : 0;
        _allocatedBefore = allocated;
        return _quietFrames >= QuietFrames && allocated - _allocatedAtCollection >= WorthCollecting;
    }

    /// <summary>Collects if the frame that has just ended was the moment for it.</summary>
    public void AfterFrame()
    {
        if (AfterFrame(GC.GetTotalAllocatedBytes(), GC.CollectionCount(0)))
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (_collections, _allocatedAtCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }
}
