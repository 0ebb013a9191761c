namespace Veloria.Tests.Framework;

public sealed class ObjectPoolTests : ModuleTest
{
    private sealed class Thing(string name) : SharedObject(name, new object());

    public ObjectPoolTests() => Launch();

    [Fact]
    public void A_shared_object_is_unloaded_once_it_has_neither_user_nor_lock()
    {
        var pool = PoolOf(isShared: true, "a");
        var thing = pool.Spawn("A")!;
        var target = thing.Target;
        Assert.Same(thing, pool.Spawn(target));

        pool.Recycle(target);
        Mod.ObjectPool.Unload();
        pool.Recycle(target);
        pool.SetLock(target, true);
        Mod.ObjectPool.Unload();
        Assert.Equal([new PoolObjectInfo("a", true, 0)], pool.ObjectInfos);

        pool.SetLock(target, false);
        Mod.ObjectPool.Unload();
        Assert.Null(thing.Target);
        Assert.False(pool.CanSpawn("a"));
    }

    [Fact]
    public void A_cached_object_has_one_user_at_a_time_and_goes_with_its_pool()
    {
        var pool = PoolOf(isShared: false, "a", "a");
        var (first, second) = (pool.Spawn("a")!, pool.Spawn("a")!);
        Assert.NotSame(first, second);
        Assert.Null(pool.Spawn("a"));
        pool.Recycle(second.Target);
        Assert.Same(second, pool.Spawn("a"));

        Assert.Null(Mod.ObjectPool.Create<Thing>("Things", true, true));
        ExpectLogged("Already exist object pool 'Things'.");
        Assert.True(Mod.ObjectPool.Release(pool));
        Assert.Null(first.Target);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Unloading_a_replaced_object_leaves_its_successor_findable()
    {
        var pool = PoolOf(isShared: true, "a", "a");
        var successor = pool.Spawn("a");
        pool.Unload();
        Assert.Same(successor, pool.Spawn("a"));
    }

    private static ObjectPool<Thing> PoolOf(bool isShared, params string[] names)
    {
        var pool = Mod.ObjectPool.Create<Thing>("Things", isShared, didIgnoreCase: true)!;
        Array.ForEach(names, name => pool.Register(new Thing(name)));
        return pool;
    }
}
