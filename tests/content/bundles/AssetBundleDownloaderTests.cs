/*
 * Drives AssetBundleDownloader, alone and behind StreamingAssetsBundleDownloadDecorator, against
 * the test server Site while Host steps simulated frames. A test sets up what the server, the
 * cache or the shipped folder holds, hands over a command and lets time pass. The command's
 * callback, Hear, adds a line to Heard: the text read from the bundle, a space and the error. That
 * text names the source, so one string shows both where a bundle came from and how the request
 * ended.
 */
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class AssetBundleDownloaderTests : ContentTest
{
    private static readonly byte[] Bundle = Zip(("name.txt", "remote"));

    /// <summary>
    /// No frame runs between the six calls, so the count shows the limit at work: four commands are
    /// active and two wait. Six outcomes in the end prove that the waiting two get their turn.
    /// </summary>
    [Fact]
    public void Four_downloads_run_at_most()
    {
        Site.Serve("a", Bundle);
        var downloader = new AssetBundleDownloader(Site.Address);
        for (var i = 0; i < 6; i++)
        {
            downloader.Handle(Command("a"));
        }

        Assert.Equal(4, downloader.ActiveCommands.Count);
        Host.StepUntil(() => Heard.Count == 6);
        Assert.All(Heard, outcome => Assert.Equal("remote NoError", outcome));
    }

    /// <summary>
    /// The body is three bytes that no bundle can be read from. A 503 gives four requests, the
    /// first and three repeats, while 403 and 500 end after one. With DownloadOnly the body is not
    /// opened, so the 200 row ends in NoError with no bundle, hence the empty text before the
    /// space.
    /// </summary>
    [Theory]
    [InlineData(503, false, 4, " NetworkError")]
    [InlineData(403, false, 1, " Forbidden")]
    [InlineData(500, false, 1, " NetworkError")]
    [InlineData(503, true, 4, " NetworkError")]
    [InlineData(200, true, 1, " NoError")]
    public void Only_a_busy_server_and_an_unreadable_bundle_to_load_are_retried(int status, bool downloadOnly, int attempts, string outcome)
    {
        Site.Serve("a", [1, 2, 3], status);
        var command = Command("a");
        command.DownloadOnly = downloadOnly;
        new AssetBundleDownloader(Site.Address).Handle(command);
        Host.Advance(10);

        Assert.Equal([outcome], Heard);
        Assert.Equal(attempts, Site.CountOf("a"));
    }

    [Fact]
    public void An_unreadable_bundle_is_fetched_outside_the_cache_until_it_loads_and_so_is_every_later_one()
    {
        Site.Serve("a", [1, 2, 3]);
        var downloader = new AssetBundleDownloader(Site.Address);
        downloader.Handle(Command("a", hash: 7));
        Host.Advance(10);
        Assert.Empty(Heard);
        // Nothing is reported after ten seconds, yet the count has passed the first try plus
        // MAX_RETRY_COUNT repeats, so unreadable data does not end the request. The bound of 20
        // shows that the repeats are spaced out.
        Assert.InRange(Site.CountOf("a"), AssetBundleDownloader.MAX_RETRY_COUNT + 2, 20);

        Site.Serve("a", Bundle);
        Host.StepUntil(() => Heard.Count == 1);
        downloader.Handle(Command("a", hash: 7));
        Host.StepUntil(() => Heard.Count == 2);
        Assert.Equal(["remote NoError", "remote NoError"], Heard);
        Assert.False(BundleCache.IsVersionCached("a", 7));
    }

    [Fact]
    public void A_request_without_a_hash_drops_every_cached_copy_numbered_or_not()
    {
        Site.Serve("a", Bundle);
        BundleCache.Store("a", 5, Bundle);
        var downloader = new AssetBundleDownloader(Site.Address);
        // Version 6 is stored and the copy numbered 5 goes. The second command has neither hash
        // nor version, so 6 goes too and nothing takes its place.
        downloader.Handle(new AssetBundleDownloadCommand { BundleName = "a", Uri = $"{Site.Address}/a", Version = 6, OnComplete = Hear });
        Host.StepUntil(() => Heard.Count == 1);
        Assert.Equal((false, true), (BundleCache.IsVersionCached("a", 5), BundleCache.IsVersionCached("a", 6)));

        downloader.Handle(Command("a"));
        Host.StepUntil(() => Heard.Count == 2);
        Assert.Equal((false, false), (BundleCache.IsVersionCached("a", 5), BundleCache.IsVersionCached("a", 6)));
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again()
    {
        Site.Serve("a", Bundle);
        BundleCache.Store("a", 7, [1, 2, 3]);
        new AssetBundleDownloader(Site.Address).Handle(Command("a", hash: 7));
        Host.Advance(2);

        Assert.Equal(["remote NoError"], Heard);
    }

    /// <summary>The server announces no length: the fraction still moves with every byte, and only a stall ends the download.</summary>
    [Fact]
    public void The_time_limit_counts_only_stalls()
    {
        using var gate = new SemaphoreSlim(0);
        Site.Route("a", async response =>
        {
            response.SendChunked = true;
            for (var sent = 0; sent < 3; sent++)
            {
                await gate.WaitAsync();
                await response.OutputStream.WriteAsync(Bundle.AsMemory(sent, 1));
                await response.OutputStream.FlushAsync();
            }

            await Task.Delay(Timeout.Infinite);
        });
        var progress = 0f;
        Host.IoPatience = TimeSpan.Zero;
        new AssetBundleDownloader(Site.Address).Handle(Command("a", onProgress: fraction => progress = fraction));

        for (var drip = 0; drip < 3; drip++)
        {
            Host.Advance(10);
            var before = progress;
            gate.Release();
            // A frame length of zero stops simulated time while the byte travels in real time, so
            // this wait adds nothing to the stall. Three stalls of ten seconds make thirty, more
            // than the limit probed below, so each byte must restart the count.
            Host.FrameSeconds = 0;
            Assert.True(SpinWait.SpinUntil(() => StepAndRead(() => progress) > before, TimeSpan.FromSeconds(30)));
            Host.FrameSeconds = 0.1f;
        }

        // The limit lies between 14 and 16 seconds after the last byte.
        Host.Advance(14);
        Assert.Empty(Heard);
        Host.Advance(2);
        Assert.Equal([" RequestTimeout"], Heard);
        Host.IoPatience = TimeSpan.FromSeconds(30);
    }

    /// <summary>
    /// The shipped manifest lists a with hash 1. PrioritizeRemote takes the local file for hash 1
    /// and goes to the server for hash 2, while PrioritizeStreamingAssets takes it even for hash 2.
    /// b is not listed, and Android, the manifest's own name, comes from the server although that
    /// file is shipped.
    /// </summary>
    [Theory]
    [InlineData(AssetBundleManager.PrioritizationStrategy.PrioritizeRemote, "a", 1, "local")]
    [InlineData(AssetBundleManager.PrioritizationStrategy.PrioritizeRemote, "a", 2, "remote")]
    [InlineData(AssetBundleManager.PrioritizationStrategy.PrioritizeStreamingAssets, "a", 2, "local")]
    [InlineData(AssetBundleManager.PrioritizationStrategy.PrioritizeStreamingAssets, "b", 2, "remote")]
    [InlineData(AssetBundleManager.PrioritizationStrategy.PrioritizeStreamingAssets, "Android", 0, "remote")]
    public void The_shipped_folder_serves_what_it_may(
        AssetBundleManager.PrioritizationStrategy strategy, string name, uint hash, string source)
    {
        Ship("Android/Android", ManifestBundle(("a", "1", [])));
        Ship("Android/a", Zip(("name.txt", "local")));
        Site.Serve(name, Bundle);

        new StreamingAssetsBundleDownloadDecorator(new AssetBundleDownloader(Site.Address), strategy).Handle(Command(name, hash));
        Host.Advance(1);

        Assert.Equal([$"{source} NoError"], Heard);
    }

    [Fact]
    public void A_name_that_leads_out_of_its_folder_is_fetched_by_its_address_but_never_read_or_kept_beside_the_folder()
    {
        Ship("Android/Android", ManifestBundle(("a", "1", [])));
        // Joined to the Android folder, ../outside leads to this file, so reading it would put its
        // text in Heard. The command has a hash to be cached under, yet no cache folder appears.
        Ship("outside", Zip(("name.txt", "outside")));
        Site.Serve("a", Bundle);
        var command = new AssetBundleDownloadCommand { BundleName = "../outside", Uri = $"{Site.Address}/a", Hash = 7, OnComplete = Hear };

        var decorator = new StreamingAssetsBundleDownloadDecorator(
            new AssetBundleDownloader(Site.Address), AssetBundleManager.PrioritizationStrategy.PrioritizeStreamingAssets);
        decorator.Handle(command);
        Host.StepUntil(() => Heard.Count == 1);

        Assert.Equal(["remote NoError"], Heard);
        Assert.False(Directory.Exists(Path.Combine(Host.ProfileFolder, BundleCache.FolderName)));
    }

    private float StepAndRead(Func<float> read)
    {
        Host.Step();
        return read();
    }

    private AssetBundleDownloadCommand Command(string name, uint hash = 0, Action<float>? onProgress = null) => new()
    {
        BundleName = name,
        Uri = $"{Site.Address}/{name}",
        Hash = hash,
        OnProgress = onProgress,
        OnComplete = Hear,
    };

    private void Hear(AssetBundle? bundle, AssetBundleDownloadError error) => Heard.Add($"{bundle?.LoadAsset<string>("name")} {error}");
}
