using QuorVale.Driver;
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
}
