/*
 * Checks that the pool logs a second release of the same message and does not store it twice.
 */
namespace Veloria.Tests.Game;

public sealed class ObjectPoolTests : WorldTest
{
    private sealed class Message : IPoolObj
    {
        public bool IsOut { get; private set; }

        public void Init() => IsOut = true;

        public void Release() => IsOut = false;
    }

    [Fact]
    public void A_message_released_twice_is_still_handed_out_once()
    {
        var pool = VL2.ObjectPool<Message>.Instance;
        var message = pool.Get();
        pool.Release(message);
        pool.Release(message);
        ExpectLogged("Try to release Obj that had been released!");
        Assert.False(message.IsOut);

        Assert.Same(message, pool.Get());
        // Had the message been stored twice, this call would hand out the same object to a second
        // user.
        Assert.NotSame(message, pool.Get());
        Assert.Equal((true, 2), (message.IsOut, pool.ActiveCount));
    }
}
