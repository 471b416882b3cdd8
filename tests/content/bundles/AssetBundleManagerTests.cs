/*
 * Runs AssetBundleManager from its manifest to its last unloaded bundle. The constructor publishes
 * a manifest and, for each bundle in it, a zip whose text is the bundle's own name; a test may
 * replace these routes, then calls Started, which fetches the manifest. GetBundle fetches a bundle
 * with its dependencies and raises the counts in ActiveBundles, and UnloadBundle lowers them
 * again. Other tests cover manifests that are cached, shipped or unusable, and the built-in
 * resources.
 */
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class AssetBundleManagerTests : ContentTest
{
    public AssetBundleManagerTests()
    {
        // Each entry gives a name, a hash and the dependencies. x and y need each other, pair
        // names base twice, and ui.sd and hat_9f are reached below through the names ui.hd and
        // hat.
        Site.Serve("Android/Android", ManifestBundle(
            ("base", "1", []), ("ui.sd", "2", ["base"]), ("shop", "3", ["base"]), ("hat_9f", "4", []),
            ("x", "5", ["y"]), ("y", "6", ["x"]), ("pair", "7", ["base", "base"])));
        foreach (var name in new[] { "base", "ui.sd", "shop", "hat_9f", "x", "y", "pair" })
        {
            Site.Serve($"Android/{name}", Zip(("name.txt", name)));
        }
    }

    [Fact]
    public void A_bundle_waits_only_for_the_dependencies_it_fetches_and_leaves_with_its_last_user()
    {
        using var gate = new SemaphoreSlim(0);
        Site.Route("Android/base", async response =>
        {
            await gate.WaitAsync();
            await response.OutputStream.WriteAsync(Zip(("name.txt", "base")));
        });
        var manager = Started();
        // A frame of a millisecond keeps simulated time nearly still while the steps wait for the
        // shop, so the held response for base is not taken for a stall.
        var frame = Host.FrameSeconds;
        (Host.IoPatience, Host.FrameSeconds) = (TimeSpan.Zero, 0.001f);
        var ui = manager.GetBundle("ui.hd");
        var shops = Task.WhenAll(manager.GetBundle("shop"), manager.GetBundle("shop"));

        // The base that the shop needs is on its way already, for the other bundle: the shop gains a hold on it and goes ahead.
        Host.StepUntil(() => shops.IsCompleted);
        Assert.False(ui.IsCompleted);
        gate.Release();
        (Host.IoPatience, Host.FrameSeconds) = (TimeSpan.FromSeconds(30), frame);
        AssetBundle?[] bundles = [Host.Await(ui), .. Host.Await(shops)];

        Assert.Equal("ui.sd", bundles[0]?.LoadAsset<string>("name"));
        // Two requests for the shop share one fetch. Its count is 2, one for each request; that of
        // base is also 2, one for ui.sd and one for the shop as a whole, not one per request.
        Assert.Equal((1, 1, 2, 2), (Site.CountOf("Android/shop"), Site.CountOf("Android/base"),
            manager.ActiveBundles["base"].References, manager.ActiveBundles["shop"].References));
        // Unloading ui.sd takes base from 2 to 1, and the next call takes the shop from 2 to 1.
        // The last call brings the shop to 0, which also lets go of base.
        manager.UnloadBundle(bundles[0]);
        manager.UnloadBundle(bundles[1]);
        Assert.Equal(["base", "shop"], manager.ActiveBundles.Keys.Order());
        manager.UnloadBundle(bundles[2]);
        Assert.Empty(manager.ActiveBundles);
    }

    [Fact]
    public void A_download_only_request_for_a_loaded_bundle_holds_it_like_any_other()
    {
        var manager = Started();
        var shop = Host.Await(manager.GetBundle("shop"));
        var again = Host.Await(manager.GetBundle("shop", downloadOnly: true));

        Assert.Same(shop, again);
        Assert.Equal((2, 1), (manager.ActiveBundles["shop"].References, manager.ActiveBundles["base"].References));
        manager.UnloadBundle(again);
        Assert.False(shop?.IsUnloaded);
        manager.UnloadBundle(shop);
        Assert.Empty(manager.ActiveBundles);
    }

    [Fact]
    public void A_bundle_that_fails_is_not_registered_and_its_dependencies_stay_held()
    {
        Site.Serve("Android/shop", [], 500);
        var manager = Started();

        Assert.Null(Host.Await(manager.GetBundle("shop")));
        Assert.Equal(["base"], manager.ActiveBundles.Keys);
        Assert.Equal(1, manager.ActiveBundles["base"].References);
    }

    [Fact]
    public void A_dependency_listed_twice_is_held_twice_and_let_go_twice()
    {
        var manager = Started();
        var pair = Host.Await(manager.GetBundle("pair"));
        Assert.Equal(2, manager.ActiveBundles["base"].References);

        manager.UnloadBundle(pair);

        Assert.Empty(manager.ActiveBundles);
    }

    [Fact]
    public void Persistent_bundles_and_their_dependencies_outlast_a_forced_unload()
    {
        var manager = Started(["shop", "ui.sd"]);
        // The two given names come first, then the dependencies of each, so base appears twice.
        Assert.Equal(["shop", "ui.sd", "base", "base"], manager.PersistBundles);
        var shop = Host.Await(manager.GetBundle("shop"));
        // Force does not overrule persistence: base and the shop stay, which makes two active
        // bundles. UnLoadAllBundles does unload them.
        manager.UnloadBundle("base", true, force: true);
        manager.UnloadBundle("shop", true, force: true);
        Assert.Equal(2, manager.ActiveBundles.Count);

        manager.UnLoadAllBundles();
        Assert.True(shop?.IsUnloaded);
    }

    /// <summary>The attempt at the next manifest drops the copy of the previous one, so an offline start finds none to fall back on.</summary>
    [Fact]
    public void Offline_the_fallback_to_the_previous_manifest_finds_its_copy_gone()
    {
        var online = Started();
        // A download-only request answers null even when it succeeds. Both shop and base are
        // missing from the list that follows, so the dependency was downloaded too.
        Assert.Null(Host.Await(online.GetBundle("shop", downloadOnly: true)));
        Assert.Equal(["ui.sd", "hat_9f", "x", "y", "pair"], online.GetBundlesToDownload());
        Restart();
        Site.Dispose();

        var offline = new AssetBundleManager().SetBaseUri(Site.Address, "ab", 0, null);

        Assert.False(Host.Await(offline.Initialize()));
        Assert.Equal(AssetBundleManager.PrimaryManifestType.RemoteCached, offline.PrimaryManifest);
    }

    [Fact]
    public void A_manifest_is_fetched_under_the_first_version_not_cached_and_the_earlier_copies_go()
    {
        // The stored number is 41, and 42 and 43 are taken in the cache, so the fetch uses 44.
        // That number is written back to the preferences, and the copies under 42 and 43 are
        // dropped.
        GameHost.Preferences.SetInt(AssetBundleManager.MANIFEST_PREFS_KEY + "ab", 41);
        var earlier = ManifestBundle(("base", "1", []));
        BundleCache.Store("Android", 42, earlier);
        BundleCache.Store("Android", 43, earlier);

        Started();

        Assert.Equal(44, GameHost.Preferences.GetInt(AssetBundleManager.MANIFEST_PREFS_KEY + "ab", 0));
        Assert.Equal((false, false, true), (BundleCache.IsVersionCached("Android", 42), BundleCache.IsVersionCached("Android", 43),
            BundleCache.IsVersionCached("Android", 44)));
    }

    [Fact]
    public void Hashed_names_mutual_dependencies_and_a_download_made_a_load_once_it_is_fetched()
    {
        var manager = Started().AppendHashToBundleNames();
        var downloads = Task.WhenAll(manager.GetBundle("hat", downloadOnly: true), manager.GetBundle("shop", downloadOnly: true));
        var bundles = Host.Await(Task.WhenAll(manager.GetBundle("hat"), manager.GetBundle("shop"), manager.GetBundle("x")));
        Host.Await(downloads);

        // The hat was being fetched and becomes a load; the shop was still waiting for its base, so it stays a download and is
        // registered without its bundle.
        Assert.Equal(["hat_9f", null, "x"], bundles.Select(bundle => bundle?.Name));
        Assert.Null(manager.ActiveBundles["shop"].AssetBundle);
        // hat_9f and shop have one hold for the download and one for the load. x has one for its
        // request and one for y, while y has just the one for x, so the cycle is followed once.
        Assert.Equal((2, 2, 2, 1), (manager.ActiveBundles["hat_9f"].References, manager.ActiveBundles["shop"].References,
            manager.ActiveBundles["x"].References, manager.ActiveBundles["y"].References));
        Assert.False(manager.ActiveBundles.ContainsKey("base"));
    }

    [Fact]
    public void Every_failure_is_reported_as_one_and_a_set_without_a_readable_manifest_serves_nothing()
    {
        // A manager with no address or folder set answers false. The callback passed on the next
        // line is not called, as the empty Heard further down shows.
        Assert.False(Host.Await(new AssetBundleManager().Initialize()));
        new AssetBundleManager().Initialize(done => Heard.Add($"{done}"));
        // Failed is what tells a failure here: with no manifest the request is done at once and
        // Error is still NoError.
        Assert.True(new AssetBundleManager().GetBundleAsync("shop") is { IsDone: true, Failed: true, Error: AssetBundleDownloadError.NoError });
        Assert.True(new AssetBundleAsync() is { IsDone: true, Failed: true, AssetBundle: null });

        Site.Serve("Android/shop", [], 403);
        var manager = Started();
        var forbidden = manager.GetBundleAsync("shop");
        Host.StepUntil(() => forbidden.IsDone);
        Assert.Equal(AssetBundleDownloadError.Forbidden, forbidden.Error);
        Assert.True(manager.GetBundleAsync("shop") is { Failed: true, Error: AssetBundleDownloadError.NoError });
        Assert.Empty(Heard);

        // The three are a bundle with no manifest, a bundle name that climbs out of its folder,
        // and a dependency with a rooted path. Initialize answers true for each of them while
        // Initialized stays false, so its answer does not mean that a manifest is in use.
        byte[][] unusable = [Zip(("other.txt", "")), ManifestBundle(("../../escape", "1", [])), ManifestBundle(("a", "1", ["/b"]))];
        foreach (var manifest in unusable)
        {
            Site.Serve("Android/Android", manifest);
            var unready = new AssetBundleManager().SetBaseUri(Site.Address, "ab", 0);
            Assert.True(Host.Await(unready.Initialize()));
            Assert.Equal((false, AssetBundleManager.PrimaryManifestType.None), (unready.Initialized, unready.PrimaryManifest));
            Assert.Null(Host.Await(unready.GetBundle("shop")));
        }
    }

    [Fact]
    public void A_fetched_manifest_bundle_is_let_go_and_one_without_a_manifest_leaves_a_started_manager_without_one()
    {
        var manager = Started();
        Site.Serve("Android/Android", Zip(("other.txt", "")));
        var fetched = new List<AssetBundle?>();

        manager.GetManifest("Android", (bundle, _) => fetched.Add(bundle));
        Host.StepUntil(() => fetched.Count > 0);

        Assert.True(fetched[0]?.IsUnloaded);
        Assert.Equal((true, null, AssetBundleManager.PrimaryManifestType.None),
            (manager.Initialized, manager.Manifest, manager.PrimaryManifest));
        // With Manifest null no dependencies are known, so the shop loads alone and base gets no
        // entry.
        Assert.Equal("shop", Host.Await(manager.GetBundle("shop"))?.LoadAsset<string>("name"));
        Assert.Equal(["shop"], manager.ActiveBundles.Keys);
    }

    [Fact]
    public void A_size_is_read_from_any_answer_that_gives_one()
    {
        // The 404 does not matter as long as the answer gives a length. Where no answer comes, the
        // method returns false and sets size to 0.
        Site.Route("Android/big", response =>
        {
            (response.StatusCode, response.ContentLength64) = (404, 1234);
            return Task.CompletedTask;
        });
        var manager = Started();

        Assert.True(manager.GetBundleSize("big", out var size));
        Assert.Equal(1234, size);
        Assert.False(AssetBundleManager.GetWebFileSize("http://127.0.0.1:1/big", out size));
        Assert.Equal(0, size);
    }

    [Fact]
    public void A_shipped_set_needs_no_server()
    {
        // No address is set, and the server has its own base whose text is base, so the word
        // shipped proves where the bundle came from.
        Ship("ab/Android", ManifestBundle(("base", "1", [])));
        Ship("ab/base", Zip(("name.txt", "shipped")));
        var manager = new AssetBundleManager().UseStreamingAssetsFolder("ab");

        Assert.True(Host.Await(manager.Initialize()));
        Assert.Equal("shipped", Host.Await(manager.GetBundle("base"))?.LoadAsset<string>("name"));
    }

    [Fact]
    public void Built_in_resources_answer_with_nothing_for_a_missing_path()
    {
        Assets.Add("Ball", new SceneObject("Ball").With(new LoadODLSprite()));
        var resources = Spawn(new EngineResourcesManager());

        // Assert.False also fails on null, so this shows both that a copy was made and that the
        // copy is not a template.
        Assert.False(resources.InitSceneObject<LoadODLSprite>(resources.LoadSceneObject("Ball"))?.SceneObject.IsTemplate);
        Assert.Null(resources.InitSceneObject("Missing"));
        Assert.Null(Answer<string?>(done => resources.LoadAssetAsync("Missing", done)));
    }

    /// <summary>
    /// The first manifest is fetched here, so whatever that fetch should meet in the server, the
    /// cache or the preferences has to be set up before the call.
    /// </summary>
    private AssetBundleManager Started(List<string>? persistent = null)
    {
        var manager = new AssetBundleManager().SetBaseUri(Site.Address, "ab", 0, persistent);
        Assert.True(Host.Await(manager.Initialize()));
        return manager;
    }
}
