/*
 * Checks the pool's contract: a lease returns its object, the get and release hooks run, a double
 * release throws, and surplus objects are destroyed.
 */
namespace QuorVale.Match3.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void A_leased_object_comes_back_and_is_reused()
    {
        var pool = new ObjectPool<List<int>>(() => [], list => list.Add(1), list => list.Clear());
        var lease = pool.Get(out var first);
        Assert.Equal((1, 0), (pool.CountActive, pool.CountInactive));

        lease.Dispose();

        Assert.Equal((0, 1), (pool.CountActive, pool.CountInactive));
        Assert.Same(first, pool.Get());
        // The release cleared the list and the second Get added a 1 again. Without the clearing it
        // would hold two.
        Assert.Equal([1], first);
    }

    [Fact]
    public void Releasing_twice_fails_and_leaves_the_pool_unchanged()
    {
        var pool = new ObjectPool<object>(() => new());
        var item = pool.Get();
        pool.Release(item);

        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        Assert.Equal(1, pool.CountInactive);
    }

    [Fact]
    public void Objects_are_destroyed_when_the_pool_is_full_or_disposed()
    {
        List<object> destroyed = [];
        var pool = new ObjectPool<object>(() => new(), actionOnDestroy: destroyed.Add, maxSize: 1);
        var (kept, surplus) = (pool.Get(), pool.Get());
        pool.Release(kept);
        pool.Release(surplus);
        // Both objects still count, although the surplus one found the pool full on release.
        Assert.Equal(2, pool.CountAll);

        pool.Dispose();

        // The order shows when each was destroyed: the surplus one on release, the kept one on
        // disposal.
        Assert.Equal([surplus, kept], destroyed);
        Assert.Equal(0, pool.CountAll);
    }
}
