namespace VL2;

/// <summary>How a change reaches the game server.</summary>
public enum NetWorkSynType
{
    /// <summary>It is not sent.</summary>
    NONE = -1,

    /// <summary>It is queued until the queue's threshold is reached.</summary>
    NORMAL = 0,

    /// <summary>It is queued and sent at once.</summary>
    IMEDIATELY = 1,
}
