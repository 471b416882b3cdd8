using System.Numerics;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void An_effect_taken_out_again_gets_its_whole_lifetime()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.Ui("Spark").With(new AutoReturnPool { LifeTime = 1 });
        Assert.Null(ObjectPoolManager.GetFromPool(template, createIfNotExistPool: false));
        var spark = ObjectPoolManager.GetFromPool(template);
        host.Advance(0.6f);

        ObjectPoolManager.ReturnToPool(spark);
        Assert.Same(spark, ObjectPoolManager.GetFromPool(template));
        host.Advance(0.6f);
        Assert.True(spark.ActiveSelf);

        host.Advance(0.5f);
        Assert.False(spark.ActiveSelf);
    }

    [Fact]
    public void A_pool_outlives_the_scene_of_its_spare_copies()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.Ui("Spark");
        ObjectPoolManager.ReturnToPool(ObjectPoolManager.GetFromPool(template));

        ObjectPoolManager.PoolRoot.DestroyNow();

        Assert.True(ObjectPoolManager.GetFromPool(template).ActiveInHierarchy);
    }

    [Fact]
    public void A_straight_trail_reaches_its_target_and_then_goes_back_to_its_pool()
    {
        using var host = new HeadlessHost();
        var trails = SceneObject.Ui("Trails").With(new FlyTrailFx());
        var template = SceneObject.Ui("Trail").With(new CanvasGroup());
        var (start, target) = (new Vector3(100, 200, 0), new Vector3(700, 1500, 0));

        trails.Get<FlyTrailFx>()!.CastFx1_2(template, start, target);
        var trail = Scenes.FindAll<CanvasGroup>().Single(copy => copy.SceneObject != template).SceneObject;
        host.Advance(0.3f);
        var halfway = trail.Transform.Position;
        host.Advance(0.4f);

        var share = Vector3.Distance(start, halfway) / Vector3.Distance(start, target);
        Assert.InRange(share, 0.1f, 0.9f);
        Assert.True(Vector3.Distance(halfway, Vector3.Lerp(start, target, share)) < 1, "The trail bent.");
        Assert.True(Vector3.Distance(target, trail.Transform.Position) < 1);
        Assert.True(trail.ActiveSelf);
        host.Advance(0.3f);
        Assert.False(trail.ActiveSelf);
    }
}
