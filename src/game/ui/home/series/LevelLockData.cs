namespace VL2;

/// <summary>What the level lock screen is opened with, and how it tells its opener the way in.</summary>
public sealed class LevelLockData
{
    /// <summary>How the lock screen lets the player in.</summary>
    public enum EnterLevelType { NONE = 0, TRY = 1, LOCKED = 2 }

    public int currentLevelId = -1;
    public Action<EnterLevelType>? callBack;

    /// <summary>Whether the level's content is on the device.</summary>
    public bool m_isHadDowloaded;

    public void Reset() => (currentLevelId, callBack, m_isHadDowloaded) = (-1, null, false);
}
