using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class AssetBundleManagerTests : ContentTest
{
    public AssetBundleManagerTests()
    {
        Site.Serve("Android/Android", ManifestBundle(
            ("base", "1", []), ("ui.sd", "2", ["base"]), ("shop", "3", ["base"]), ("hat_9f", "4", []),
            ("x", "5", ["y"]), ("y", "6", ["x"])));
        foreach (var name in new[] { "base", "ui.sd", "shop", "hat_9f", "x", "y" })
        {
            Site.Serve($"Android/{name}", Zip(("name.txt", name)));
        }
    }

    [Fact]
    public void Bundles_arrive_after_their_dependencies_and_leave_with_their_last_user()
    {
        var manager = Started();
        var loads = new[] { "ui.hd", "shop", "shop" }.Select(name => manager.GetBundle(name)).ToList();
        manager.GetBundle("shop", (_, _) => Heard.Add($"{manager.ActiveBundles.ContainsKey("base")}"), downloadOnly: true);
        var bundles = Host.Await(Task.WhenAll(loads));

        Assert.Equal("ui.sd", bundles[0]?.LoadAsset<string>("name"));
        Assert.Equal(["True"], Heard);
        Assert.Equal((1, 1, 2), (Site.CountOf("Android/shop"), Site.CountOf("Android/base"), manager.ActiveBundles["base"].References));
        manager.UnloadBundle(bundles[0]);
        manager.UnloadBundle(bundles[1]);
        Assert.Equal(["base", "shop"], manager.ActiveBundles.Keys.Order());
        manager.UnloadBundle(bundles[2]);
        Assert.Empty(manager.ActiveBundles);
    }

    [Fact]
    public void Persistent_bundles_and_their_dependencies_outlast_a_forced_unload()
    {
        var manager = Started(["shop"]);
        var shop = Host.Await(manager.GetBundle("shop"));
        manager.UnloadBundle("base", true, force: true);
        manager.UnloadBundle("shop", true, force: true);
        Assert.Equal(2, manager.ActiveBundles.Count);

        manager.UnLoadAllBundles();
        Assert.True(shop?.IsUnloaded);
    }

    [Fact]
    public void Offline_the_previous_manifest_and_the_cached_bundles_serve()
    {
        var online = Started();
        Assert.Null(Host.Await(online.GetBundle("shop", downloadOnly: true)));
        Assert.Equal(["ui.sd", "hat_9f", "x", "y"], online.GetBundlesToDownload());
        Restart();
        Site.Dispose();

        var offline = Started();

        Assert.Equal(AssetBundleManager.PrimaryManifestType.RemoteCached, offline.PrimaryManifest);
        Assert.Equal("shop", Host.Await(offline.GetBundle("shop"))?.LoadAsset<string>("name"));
        Assert.Null(Host.Await(offline.GetBundle("ui.sd")));
        Assert.Equal(1, offline.ActiveBundles["base"].References);
    }

    [Fact]
    public void Hashed_names_upgraded_downloads_and_mutual_dependencies_all_load()
    {
        var manager = Started().AppendHashToBundleNames();
        _ = manager.GetBundle("shop", downloadOnly: true);
        var bundles = Host.Await(Task.WhenAll(manager.GetBundle("shop"), manager.GetBundle("hat"), manager.GetBundle("x")));

        Assert.Equal(["shop", "hat_9f", "x"], bundles.Select(bundle => bundle?.Name));
        Assert.Equal((1, 1), (manager.ActiveBundles["shop"].References, manager.ActiveBundles["base"].References));
    }

    [Fact]
    public void Every_failure_is_reported_as_one()
    {
        Assert.False(Host.Await(new AssetBundleManager().Initialize()));
        Assert.NotEqual(AssetBundleDownloadError.NoError, new AssetBundleManager().GetBundleAsync("shop").Error);

        Site.Serve("Android/shop", [], 403);
        var manager = Started();
        Host.Await(manager.GetBundle("shop"));
        Assert.True(manager.GetBundleAsync("shop") is { Failed: true, Error: AssetBundleDownloadError.Forbidden });

        byte[][] unusable = [Zip(("other.txt", "")), ManifestBundle(("../../escape", "1", [])), ManifestBundle(("a", "1", ["/b"]))];
        foreach (var manifest in unusable)
        {
            Site.Serve("Android/Android", manifest);
            Assert.False(Host.Await(new AssetBundleManager().SetBaseUri(Site.Address, "ab", 0).Initialize()));
        }
    }

    [Fact]
    public void A_shipped_set_needs_no_server()
    {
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

        Assert.False(resources.InitSceneObject<LoadODLSprite>(resources.LoadSceneObject("Ball"))?.SceneObject.IsTemplate);
        Assert.Null(resources.InitSceneObject("Missing"));
        Assert.Null(Answer<string?>(done => resources.LoadAssetAsync("Missing", done)));
    }

    private AssetBundleManager Started(List<string>? persistent = null)
    {
        var manager = new AssetBundleManager().SetBaseUri(Site.Address, "ab", 0, persistent);
        Assert.True(Host.Await(manager.Initialize()));
        return manager;
    }
}
