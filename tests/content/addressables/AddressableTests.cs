/*
 * Tests the AddressableManager and the static CommonAddressable against a stepped clock, in-memory
 * assets and the loopback site. Local cases register assets with Assets.Add or Ship; remote cases
 * call Publish, which serves a catalogue and its bundle, and then let the manager fetch them.
 * Results come through Answer or are gathered in Heard, where their order is part of what is
 * checked. CommonAddressable's tracking, logging and delay switches are static, so a test sets
 * them before the calls they should affect.
 */
using System.Text;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class AddressableTests : ContentTest
{
    private static AddressableManager Manager => ServiceLocator.Get<AddressableManager>();

    [Fact]
    public void A_failing_load_is_retried_two_seconds_apart_and_answered_once()
    {
        // With two retries the attempts fall at 0, 2 and 4 seconds. The asset appears at 3, so the
        // attempt at 2 still fails and the one at 4 finds it.
        Manager.LoadAssetAsync<string>("late", text => Heard.Add($"{text} {Clock.Time:0}"), retryCount: 2);
        // Three retries put the last attempt at 6 seconds, and only then does the callback get
        // null. The clock runs on to 13, so a repeated answer would show in Heard.
        Manager.LoadAssetAsync<string>("never", text => Heard.Add($"{text ?? "nothing"} {Clock.Time:0}"), retryCount: 3);
        Host.Advance(3);
        Assets.Add("late", "here");
        Host.Advance(10);

        Assert.Equal(["here 4", "nothing 6"], Heard);
    }

    [Fact]
    public void Instances_are_destroyed_only_when_they_came_from_a_key_and_tracked_ones_go_together()
    {
        Assets.Add("Ball", new SceneObject("Ball"));
        var stranger = SceneObject.Spawn("Stranger");
        var first = Answer<SceneObject?>(done => Manager.InstantiateAsync(new AssetReference("Ball"), done, stranger.Transform));
        // Tracking is still off here, so this instance never joins the list and has to be released
        // by itself below.
        Assert.Empty(CommonAddressable.TrackedInstances);
        Assert.Same(stranger.Transform, first?.Transform.Parent);

        CommonAddressable.TRACK_ASSETS = true;
        var second = Answer<SceneObject?>(done => Manager.InstantiateAsync("Ball", done));
        Answer<SceneObject?>(done => Manager.LoadAssetAsync("Ball", done));
        // Two instances and one load add up to a single use, so it is the load that counts and not
        // the instances.
        Assert.Equal(1, Assets.UseCount("Ball"));
        CommonAddressable.AddTrackInstance(stranger);
        CommonAddressable.ReleaseInstance(first);
        // The stranger was spawned without a key: releasing it takes it off the tracked list but
        // leaves it alive, as the last assertion shows.
        CommonAddressable.ReleaseInstance(stranger);
        Assert.Equal([second!], CommonAddressable.TrackedInstances);
        // Destroys the second instance and gives back the tracked load, which brings the use count
        // from 1 to 0.
        CommonAddressable.ReleaseTracked();
        Host.Step();

        Assert.Equal((false, false, true, 0), (first.IsAlive(), second.IsAlive(), stranger.IsAlive(), Assets.UseCount("Ball")));
    }

    [Fact]
    public void Ignoring_and_the_sweep_pass_over_what_no_longer_exists_while_a_release_forgets_its_asset()
    {
        CommonAddressable.TRACK_ASSETS = true;
        Assets.Add("Ball", new SceneObject("Ball"));
        Assets.Add("Config", new Note());
        Assets.Add("Memo", new Note());
        var gone = Answer<SceneObject?>(done => Manager.InstantiateAsync("Ball", done));
        var kept = Answer<SceneObject?>(done => Manager.InstantiateAsync("Ball", done));
        var config = Answer<Note?>(done => Manager.LoadAssetAsync("Config", done));
        AssetHandle<Note>? memoLoad = null;
        // Answer returns only the asset, so the lambda also stores the handle that Release needs
        // later.
        var memo = Answer<Note?>(done => memoLoad = Manager.LoadAssetAsync("Memo", done));
        gone?.Destroy();
        config?.DestroyNow();
        memo?.DestroyNow();
        Host.Step();

        // Both ignore calls get objects that are already destroyed and leave them listed. Release
        // works by handle instead, so the memo leaves the list although its asset is gone.
        CommonAddressable.IgnoreTrackInstances(gone!);
        CommonAddressable.IgnoreTrackAssets(config!);
        CommonAddressable.Release(memoLoad);
        Assert.Equal([gone!, kept!], CommonAddressable.TrackedInstances);
        Assert.Equal([config!], CommonAddressable.TrackedAssets);
        CommonAddressable.ReleaseTracked();
        Host.Step();

        // The sweep empties both lists and destroys the living instance, but it skips the
        // destroyed config, whose use count therefore stays at 1.
        Assert.Equal((0, 0, false, 1), (CommonAddressable.TrackedInstances.Count, CommonAddressable.TrackedAssets.Count, kept.IsAlive(),
            Assets.UseCount("Config")));
    }

    [Fact]
    public void A_scene_can_wait_for_its_activation_and_be_unloaded_by_its_handle()
    {
        // The last argument holds activation back: the load answers while the scene can't be found
        // yet, and Activate makes it appear.
        var load = Answer<AssetHandle<SceneInstance>>(done => Manager.LoadSceneAsync("Annex", done, SceneLoadMode.Additive, false));
        Assert.Null(Scenes.Find("Annex"));
        load.Result?.Activate();
        Assert.NotNull(Scenes.Find("Annex"));

        Host.Await(CommonAddressable.UnloadScene(load) ?? Task.CompletedTask);

        Assert.Null(Scenes.Find("Annex"));
        // A scene that can't be loaded still answers with a handle, and only Succeeded tells the
        // failure.
        Assert.False(Answer<AssetHandle<SceneInstance>>(done => Manager.LoadSceneAsync("Nowhere", done, SceneLoadMode.Single)).Succeeded);
    }

    [Fact]
    public void Atlas_and_sprite_requests_each_share_one_load()
    {
        // A sprite key is the atlas name followed by the sprite name in brackets. A missing atlas
        // gives null.
        Assert.Null(Answer<Sprite?>(done => Manager.LoadSpriteAsync("Other[Star]", done)));
        Assets.Add("Icons", new SpriteAtlas("Icons", [Sprite.FromSvg("Star", Picture)]));

        Manager.LoadSpriteAsync("Icons[Star]", sprite => Heard.Add($"{sprite}"));
        Manager.LoadAtlasAsync("Icons", atlas => Heard.Add($"{atlas?.Name}"));
        // This request joins the sprite load already under way, so it is answered together with
        // the first one and ahead of the atlas requested before it.
        Manager.LoadSpriteAsync("Icons[Star]", sprite => Heard.Add($"again {sprite}"));
        Host.Step(3);
        Manager.LoadSpriteAsync("Icons[Moon]", sprite => Heard.Add($"{sprite is null}"));
        // The atlas name itself holds a "]", so the key must be split at the last pair of
        // brackets.
        Assets.Add("Odd]Set", new SpriteAtlas("Odd]Set", [Sprite.FromSvg("Star", Picture)]));
        Heard.Add($"{Answer<Sprite?>(done => Manager.LoadSpriteAsync("Odd]Set[Star]", done))}");
        CommonAddressable.ClearDependencyAsync("Icons");
        CommonAddressable.ClearDependencyAsync(["Icons", "Other"]);

        Assert.Equal(["Star", "again Star", "Icons", "True", "Star"], Heard);
        // One use belongs to the sprite requests and one to the atlas request. Neither the later
        // Moon request nor clearing the dependencies changes that.
        Assert.Equal(2, Assets.UseCount("Icons"));
    }

    [Fact]
    public void A_changed_catalogue_is_found_downloaded_and_used()
    {
        Publish("1", "old");
        Manager.CustomRemoteCatalog = Site.Address;
        Assert.True(Answer<bool>(done => Manager.GetCatalog(done)));
        Host.ExpectError($"CustomRemoteCatalog:{Site.Address}/Android/catalog_remote.json");
        // Fetching the catalogue is enough to load by key, but it doesn't count as initialised;
        // the successful CheckUpdate below sets IsInit.
        Assert.False(Manager.IsInit);
        Assert.Equal("old", Answer<string?>(done => Manager.LoadAssetAsync("news", done)));

        Publish("2", "new");
        Assert.True(Answer<bool>(done => Manager.CheckUpdate(done)));
        Assert.True(Manager is { IsInit: true, IsReadyToGetBundle: true });

        Manager.GetBundleOnly(new AssetLabelReference("texts"), () => Heard.Add("done"), done => Heard.Add($"{done}"), null);
        Host.Advance(1);
        Assert.Equal(["0", "1", "done"], Heard);
        // The key "news" and the label "texts" both select the same entry, so their intersection
        // is that one text.
        Assert.Equal(["new"], Answer<List<string>?>(done => Manager.LoadAssetsAsync(["texts", "news"], done, MergeMode.Intersection)));
        // One download for each published hash: the later requests reuse the bundle that was
        // fetched for hash 2.
        Assert.Equal(2, Site.CountOf("Android/words"));

        Site.Serve("Android/catalog_remote.json", """{"news":{"bundle":"../words","hash":"3"}}"""u8.ToArray());
        // An update that can't be completed answers false and withdraws IsReadyToGetBundle, while
        // IsInit stays true.
        Assert.False(Answer<bool>(done => Manager.CheckUpdate(done)));
        Assert.True(Manager is { IsInit: true, IsReadyToGetBundle: false });
    }

    [Fact]
    public void An_update_is_downloaded_inside_the_check_and_a_failed_download_is_written_after_its_progress()
    {
        Publish("1", "old");
        Manager.CustomRemoteCatalog = Site.Address;
        Answer<bool>(done => Manager.GetCatalog(done));
        Publish("2", "new");
        CommonAddressable.LOG_ENABLE = true;
        List<string> check, download;
        Log.Written += Hear;
        // Writing a mark at each step into the same list as the log messages shows which of them
        // fall in the same frame.
        Host.Stepped += Frame;
        try
        {
            Assert.True(Answer<bool>(done => Manager.CheckUpdate(done)));
            // Copied before the list is cleared for the second half. Five entries reach just as
            // far as the start of the download.
            check = [.. Heard.Take(5)];
            Heard.Clear();
            Manager.GetBundleOnly("nowhere", null, done => Heard.Add($"progress {done}"), () => Heard.Add("error"));
            Host.Advance(1);
            // Frame marks are dropped because only the order of progress, log message and error
            // callback matters here.
            download = [.. Heard.Where(heard => heard != "frame")];
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on hearing messages after
            // this test.
            Log.Written -= Hear;
            Host.Stepped -= Frame;
        }

        Host.ExpectError("AddressableManager");
        Host.ExpectError("New Update: ");

        // The check answers in the first frame, and the download starts in that same frame.
        Assert.Equal(
        [
            "AddressableManager CheckUpdating...", "frame", "AddressableManager CheckUpdate SUCCEEDED!",
            $"New Update: {Site.Address}/Android/catalog_remote.json", "AddressableManager DownloadUpdating...",
        ], check);
        Assert.Equal(["progress 0", "progress 1", "Failed to load nowhere from AddressableManager", "error"], download);

        void Hear(LogEntry entry) => Heard.Add(entry.Message);
        void Frame() => Heard.Add("frame");
    }

    /// <summary>
    /// A broken catalogue still ends with IsInit true, so callers have to look at the answer or at
    /// IsReadyToGetBundle to learn whether bundles can be had.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{broken", false)]
    public void Starting_reads_the_shipped_catalogue(string catalogue, bool isReady)
    {
        Ship("catalog.json", Encoding.UTF8.GetBytes(catalogue));

        Assert.Equal(isReady, Answer<bool>(done => Manager.Init(done, retryCount: 1)));
        Assert.Equal((true, isReady), (Manager.IsInit, Manager.IsReadyToGetBundle));
    }

    /// <summary>A failed start waits for the answers' delay before its retry's own delay begins.</summary>
    [Fact]
    public void A_start_is_retried_after_the_answers_delay_and_then_the_retry_delay()
    {
        Ship("catalog.json", "{broken"u8.ToArray());
        (CommonAddressable.DELAY_TIMER, CommonAddressable.LOG_ENABLE) = (1, true);
        var starts = new List<double>();
        Log.Written += Hear;
        try
        {
            Assert.False(Answer<bool>(done => Manager.Init(done, retryCount: 1)));
        }
        finally
        {
            Log.Written -= Hear;
        }

        Host.ExpectError("AddressableManager");
        Assert.Equal(2, starts.Count);
        // The answers' delay of 1 second and the retry delay of 2 make 3; the extra 0.2 allows for
        // whole frames.
        Assert.InRange(starts[1] - starts[0], 3, 3.2);

        void Hear(LogEntry entry)
        {
            if (entry.Message == "AddressableManager Initializing...")
            {
                starts.Add(Clock.Time);
            }
        }
    }

    private sealed class Note : DataAsset;

    /// <summary>
    /// Replaces both routes at the same addresses, so only the hash in the catalogue tells the
    /// manager that the bundle has changed. The bundle name is relative to the catalogue's folder:
    /// "words" is fetched from "Android/words".
    /// </summary>
    private void Publish(string hash, string news)
    {
        Site.Serve("Android/words", Zip(("news.txt", news)));
        // Three dollar signs make triple braces the placeholder, which keeps the JSON's closing
        // double braces literal.
        var catalogue = $$$"""{"news":{"bundle":"words","hash":"{{{hash}}}","labels":["texts"]}}""";
        Site.Serve("Android/catalog_remote.json", Encoding.UTF8.GetBytes(catalogue));
    }
}

/// <summary>
/// Puts a one-object scene behind the name "Annex" for the scene test to load; "Nowhere" has no
/// builder here and must fail.
/// </summary>
internal static class AnnexScene
{
    [SceneAsset("Annex")]
    public static IEnumerable<SceneNode> Build() => [new SceneObject("Door")];
}
