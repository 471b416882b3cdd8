/*
 * Exercises GameAssets against a small set of assets, chiefly the templates Bat and BatBoy, and
 * checks what is loaded, shared, counted and let go. A load or instantiation is turned into a
 * result by Host.Await, while Assets.UseCount shows how many uses of a key remain. Handles are
 * held per key, so a success, a failure or a set of instances lasts until that key is released.
 * The order of release, destruction and Host.Step therefore matters in most tests.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class GameAssetsTests : CoreTest
{
    /// <summary>As many loads of one template as a long session of matches makes.</summary>
    private const int LongRunOfLoads = 300;

    /// <summary>
    /// These references are shared because the link test compares BatBoy by identity. Tests that
    /// need another reference to the same key make a new one.
    /// </summary>
    private static readonly AssetReference Bat = new("Bat");
    private static readonly AssetReference BatBoy = new("BatBoy");

    [Fact]
    public void Loads_of_a_key_share_one_handle_until_it_is_released()
    {
        var handle = GameAssets.LoadAssetAsync<SceneObject>("Bat");
        // The string and the reference lead to the same key, so the second load gets the first
        // handle and adds no use.
        Assert.Same(handle, GameAssets.LoadAssetAsync<SceneObject>(Bat));
        Assert.Equal(1, Assets.UseCount("Bat"));

        GameAssets.Release("Bat");

        Assert.Equal(0, Assets.UseCount("Bat"));
        Assert.NotSame(handle, GameAssets.LoadAssetAsync<SceneObject>("Bat"));
    }

    [Fact]
    public void Releasing_a_key_destroys_its_instances_and_no_others()
    {
        var (bat, broken, boy) = (Instantiate(Bat), Instantiate(Bat), Instantiate(BatBoy));
        // One instance is already dead when its key is released, so the release has to pass over
        // it and still destroy the other.
        broken.DestroyNow();

        GameAssets.Release(Bat);
        // The second release finds nothing held under the key, which must give one logged message
        // and no exception.
        GameAssets.Release(Bat);
        Host.Step();

        Assert.Equal((false, true), (bat.IsAlive(), boy.IsAlive()));
        Assert.Single(Host.Logged, entry => entry.Message.Contains("Cannot Release RuntimeKey 'Bat'"));
    }

    [Fact]
    public void A_template_is_linked_once_however_often_it_loads_and_its_instances_hold_it_while_they_live()
    {
        Instantiate(Bat);
        Instantiate(BatBoy).DestroyNow();
        for (var load = 0; load < LongRunOfLoads; load++)
        {
            // Each round brings a new reference object with the same key. The template must not
            // gain another link or a longer name each time, nor may the destroyed instances leave
            // uses behind.
            Instantiate(new AssetReference("BatBoy")).DestroyNow();
        }

        var boy = Instantiate(BatBoy);
        Host.Step();

        // The template's name ends in its hash code, so with a hash of 123 an instance is called
        // BatBoy123(Clone). GetAssetReferenceId drops the (Clone) and gives BatBoy123.
        var hash = Assets.Get<SceneObject>("BatBoy").GetHashCode().ToString(CultureInfo.InvariantCulture);
        Assert.Equal($"BatBoy{hash}(Clone)", boy.Name);
        Assert.Equal($"BatBoy{hash}", AddressableLink.GetAssetReferenceId(boy.Name));
        // The link leads back to the first reference that loaded the template, not to one of the
        // 300 made in the loop.
        Assert.Same(BatBoy, boy.Require<AddressableLink>().FindAssetReference());
        // The loaded key accounts for one use and the living instance for the other, so destroying
        // the instance brings the count down to one.
        Assert.Equal(2, Assets.UseCount("BatBoy"));
        boy.DestroyNow();
        Assert.Equal(1, Assets.UseCount("BatBoy"));
    }

    [Fact]
    public void A_failed_load_stays_failed_until_its_key_is_released()
    {
        var late = new AssetReference("Late");
        Assert.Throws<InvalidKeyException>(() => Instantiate(late));
        Assets.Add("Late", new SceneObject("Late"));
        // The asset exists by now, but the failed handle is still held under the key and is handed
        // out again. Only the release below makes room for a new attempt.
        Assert.Throws<InvalidKeyException>(() => Instantiate(late));

        GameAssets.Release(late);

        Assert.True(Instantiate(late).IsAlive());
    }

    [Fact]
    public void A_bad_reference_throws_and_a_wrong_type_gives_a_failed_handle()
    {
        Assert.Throws<InvalidKeyException>(() => GameAssets.LoadAssetAsync<SceneObject>(new AssetReference("")));
        GameAssets.LoadAssetAsync<SceneObject>("Bat");

        // Bat is a SceneObject, so asking for a Sprite fails inside the handle instead of throwing
        // at the caller. The failed request must not add a use to the one already counted.
        Assert.IsType<InvalidCastException>(GameAssets.LoadAssetAsync<Sprite>("Bat").Failure);

        Host.ExpectError("Unable to load load assets");
        Assert.False(GameAssets.IsLoaded("Bat"));
        Assert.Equal(1, Assets.UseCount("Bat"));
    }

    [Fact]
    public void Instances_destroyed_without_a_release_are_not_kept_for_one()
    {
        // Only a weak reference comes back, so the instance can be collected unless GameAssets
        // still keeps it for a later release.
        var destroyed = InstantiateAndDestroy(Bat);
        Instantiate(Bat);
        Host.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the first could not free because a finalizer still had
        // to run on it.
        GC.Collect();

        Assert.False(destroyed.IsAlive);
    }

    [Fact]
    public void A_scene_is_unloaded_by_its_reference_and_an_absent_one_is_no_error()
    {
        var reference = new AssetReference("Empty");
        var scene = Host.Await(GameAssets.LoadSceneAsync(reference, SceneLoadMode.Additive));

        // Unloading gives back the scene that the same reference loaded. Once it is gone, a second
        // unload gives null rather than an error.
        Assert.Same(scene, Host.Await(GameAssets.UnLoadSceneAsync(reference)));
        Assert.False(scene.IsLoaded);
        Assert.Null(Host.Await(GameAssets.UnLoadSceneAsync(reference)));
    }

    [Fact]
    public void A_download_fetches_only_what_is_missing()
    {
        // Intersection takes the assets that carry both labels. Bat does, while BatBoy has gear
        // without wood and must stay unmade.
        Host.Await(GameAssets.DownloadDependenciesAsync(["gear", "wood"], MergeMode.Intersection));

        Assert.Equal((true, false), (Assets.IsMade("Bat"), Assets.IsMade("BatBoy")));
        // What wood needs was made by the download above, so this operation is complete without a
        // step of the host.
        Assert.True(GameAssets.DownloadDependenciesAsync("wood").IsCompleted);
    }

    [Fact]
    public void A_labels_assets_move_from_loading_to_loaded()
    {
        Dictionary<string, AssetHandle> loaded = [], loading = [];
        var operation = new LoadAssetsByLabelOperation(loaded, loading, "gear").Execute();
        // Execute enters both assets in the loading dictionary before it returns, and they change
        // dictionaries only as the operation is awaited.
        Assert.Equal((0, 2), (loaded.Count, loading.Count));

        Host.Await(operation);

        Assert.Equal(["Bat", "BatBoy"], loaded.Keys.Order());
        Assert.Empty(loading);
    }

    [Fact]
    public void A_component_reference_never_instantiates_within_the_call()
    {
        // Nothing steps the host before the first assertion, so that sees only what the call
        // itself did. Awaiting then gives the component, with its dependencies already readied.
        var instantiation = new ComponentReference<CoreDependencyProvider>("Bat").InstantiateAsync();

        Assert.Null(Scenes.FindObject("Bat(Clone)"));
        Assert.True(Host.Await(instantiation)?.DependenciesReadied);
    }

    private SceneObject Instantiate(AssetReference reference) => Host.Await(GameAssets.InstantiateSceneObject(reference));

    /// <summary>Out of line, so that no reference to the instance outlives the call.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference InstantiateAndDestroy(AssetReference reference)
    {
        var instance = Instantiate(reference);
        instance.DestroyNow();
        return new WeakReference(instance);
    }
}
