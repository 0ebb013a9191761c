using System.Threading;

namespace Foundation;

/// <summary>A connection's wait for its next heartbeat, which the main and the receiving thread share.</summary>
internal sealed class HeartBeatState
{
    private readonly Lock _lock = new();
    private float _heartBeatElapseSeconds;
    private int _missHeartBeatCount;

    /// <summary>Notes an answer: any packet counts as one.</summary>
    public void Reset(bool resetHeartBeatElapseSeconds)
    {
        lock (_lock)
        {
            if (resetHeartBeatElapseSeconds)
                _heartBeatElapseSeconds = 0;
            _missHeartBeatCount = 0;
        }
    }

    /// <summary>Lets time pass, and tells whether to beat now and how many earlier beats are unanswered.</summary>
    public bool IsDue(float seconds, float interval, out int missCount)
    {
        lock (_lock)
        {
            missCount = _missHeartBeatCount;
            _heartBeatElapseSeconds += seconds;
            if (_heartBeatElapseSeconds < interval)
                return false;
            _heartBeatElapseSeconds = 0;
            _missHeartBeatCount++;
            return true;
        }
    }
}
