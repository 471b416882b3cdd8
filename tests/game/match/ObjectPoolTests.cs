/*
 * Checks the life of pooled and one-off effects: taking a copy from ObjectPoolManager, giving it
 * back by hand or by AutoReturnPool, destroying it by AutoDestroy, and flying it with
 * PooledFlight. The pool manager is static, so each test starts its own HeadlessHost before
 * touching it. Time passes only through the host's Advance, so the waits can be checked to a
 * fraction of a second.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void Every_enabling_returns_the_effect_when_its_own_wait_ends()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.Ui("Spark").With(new AutoReturnPool { LifeTime = 1 });
        // Without a pool for the template and without leave to create one, the answer is null. The
        // next call creates the pool.
        Assert.Null(ObjectPoolManager.GetFromPool(template, createIfNotExistPool: false));
        var spark = ObjectPoolManager.GetFromPool(template);
        host.Advance(0.6f);

        ObjectPoolManager.ReturnToPool(spark);
        Assert.Same(spark, ObjectPoolManager.GetFromPool(template));
        host.Advance(0.6f);
        // The first wait ends at 1.0 and is not cancelled by the return at 0.6, so at 1.2 the
        // spark is already off although its second use has lasted only 0.6.
        Assert.False(spark.ActiveSelf);

        // The second wait, begun at 0.6, ends at 1.6. By 1.7 it has tried to return a spark that
        // is already in the pool, which is reported as an error.
        host.Advance(0.5f);
        host.ExpectError("already been released to the pool");
    }

    [Fact]
    public void After_a_scene_change_the_next_registration_makes_a_new_root_and_a_cleaned_pool_makes_new_copies()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.Ui("Spark");
        ObjectPoolManager.ReturnToPool(ObjectPoolManager.GetFromPool(template));
        var formerRoot = ObjectPoolManager.PoolRoot;
        // The copy returned above belonged to the time of this root, so the pool is cleaned below
        // before another copy is asked for.
        formerRoot.DestroyNow();

        ObjectPoolManager.AddToPool(template);
        ObjectPoolManager.CleanPoolAsync();
        var copy = ObjectPoolManager.GetFromPool(template);

        Assert.NotSame(formerRoot, ObjectPoolManager.PoolRoot);
        Assert.Equal("[PoolRoot]", ObjectPoolManager.PoolRoot.Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(ObjectPoolManager.PoolRoot.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Only_a_pooled_copy_goes_back_and_only_once()
    {
        using var host = new HeadlessHost();
        var stranger = SceneObject.Ui("Stranger");
        Scenes.Active.Add(stranger);
        var copy = ObjectPoolManager.GetFromPool(SceneObject.Ui("Spark"));

        // An object that came from no pool is left as it is, still active, and nothing is thrown.
        ObjectPoolManager.ReturnToPool(stranger);
        ObjectPoolManager.ReturnToPool(copy);

        Assert.Equal((true, false), (stranger.ActiveSelf, copy.ActiveSelf));
        Assert.Throws<InvalidOperationException>(() => ObjectPoolManager.ReturnToPool(copy));
    }

    [Fact]
    public void A_one_off_object_is_destroyed_after_its_lifetime_of_game_time()
    {
        using var host = new HeadlessHost(new HostOptions { FrameSeconds = 0.1f });
        var smoke = SceneObject.Ui("Smoke").With(new AutoDestroy { LifeTime = 1 });
        Scenes.Active.Add(smoke);

        host.Advance(0.5f);
        Clock.TimeScale = 0;
        host.Advance(2);
        Clock.TimeScale = 1;
        // Game time is now 0.5 + 0.4 = 0.9, as the two paused seconds do not count; the last step
        // brings it to 1.1, past the lifetime of 1.
        host.Advance(0.4f);
        Assert.False(smoke.IsDestroyed);

        host.Advance(0.2f);
        Assert.True(smoke.IsDestroyed);
    }

    [Fact]
    public void A_trail_bends_to_the_side_of_its_reference_reaches_its_target_and_then_goes_back_to_its_pool()
    {
        using var host = new HeadlessHost();
        var trail = ObjectPoolManager.GetFromPool(SceneObject.Ui("Trail").With(new CanvasGroup()));
        var (start, target) = (new Vector3(100, 200, 0), new Vector3(700, 1500, 0));
        // The cross product of the path (600, 1300, 0) and the Z axis is (1300, -600, 0), so the
        // expected side is about (0.91, -0.42, 0).
        var side = Vector3.Normalize(Vector3.Cross(target - start, Vector3.UnitZ));

        PooledFlight.Fly(trail, start, target, Vector3.UnitZ, 2, 0.6f, Ease.Linear, 0.3f, 80).Forget();
        host.Advance(0.3f);
        var halfway = trail.Transform.Position;
        // At 0.7 the flight of 0.6 is over but the 0.3 that follow it are not, so the trail is at
        // its target and still active. At 1.0 both have passed.
        host.Advance(0.4f);

        Assert.True(Vector3.Dot(halfway - Vector3.Lerp(start, target, 0.5f), side) > 40, "The trail did not bend to its side.");
        Assert.True(Vector3.Distance(target, trail.Transform.Position) < 1);
        Assert.True(trail.ActiveSelf);
        host.Advance(0.3f);
        Assert.False(trail.ActiveSelf);
    }
}
