using System.Threading;

namespace Veloria.Engine;

/// <summary>The ways to free room on the disk that one world's parts have named, asked from any thread.</summary>
internal sealed class RoomMakers
{
    private readonly Lock _changing = new();
    private Func<bool>[] _makers = [];

    public IDisposable Add(Func<bool> makeRoom)
    {
        lock (_changing)
            _makers = [.. _makers, makeRoom];
        return new Registration(this, makeRoom);
    }

    /// <summary>Asks every way in turn; true when one of them freed something.</summary>
    public bool MakeRoom()
    {
        bool freed = false;
        foreach (var makeRoom in Volatile.Read(ref _makers))
        {
            try
            {
                freed |= makeRoom();
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                EngineLog.Warning($"Cannot free room on the disk: {error.Message}");
            }
            catch (Exception error)
            {
                // The caller is a save on its own thread, which a fault of one way must not end.
                EngineLog.Error($"A way to free room on the disk failed: {error}");
            }
        }
        return freed;
    }

    private void Remove(Func<bool> makeRoom)
    {
        lock (_changing)
            _makers = [.. _makers.Where(maker => maker != makeRoom)];
    }

    private sealed class Registration(RoomMakers makers, Func<bool> makeRoom) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                makers.Remove(makeRoom);
        }
    }
}
