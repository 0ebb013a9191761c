namespace VL2;

/// <summary>The player's level or star level rose.</summary>
public sealed class PlayerPropertyChangeEventArgs : EventArgs<PlayerPropertyChangeEventArgs>
{
    public PlayerPropertyType ChangeType { get; set; }

    public PlayerPropertyChangeEventArgs Initialize(PlayerPropertyType type)
    {
        ChangeType = type;
        return this;
    }

    protected override void OnRecycle() => ChangeType = PlayerPropertyType.NONE;
}

/// <summary>The star level was raised from the upgrade screen.</summary>
public sealed class PlayerUpgradeEventArg : EventArgs<PlayerUpgradeEventArg>
{
    public static PlayerUpgradeEventArg Make() => Mod.Reference.Acquire<PlayerUpgradeEventArg>();
}

/// <summary>A stored property of a level changed.</summary>
public sealed class LevelPropertyChangeEventArgs : EventArgs<LevelPropertyChangeEventArgs>
{
    public int LevelId { get; set; }
    public LevelPropertyType ChangeType { get; set; }

    public LevelPropertyChangeEventArgs Initialize(int id, LevelPropertyType type)
    {
        LevelId = id;
        ChangeType = type;
        return this;
    }

    protected override void OnRecycle() => (LevelId, ChangeType) = (-1, LevelPropertyType.NONE);
}

/// <summary>A level's lock state was set.</summary>
public sealed class LevelUnLockEventArgs : EventArgs<LevelUnLockEventArgs>
{
    public int LevelId { get; set; }

    public LevelUnLockEventArgs Initialize(int levelId)
    {
        LevelId = levelId;
        return this;
    }

    protected override void OnRecycle() => LevelId = 0;
}

/// <summary>The progress of some missions changed.</summary>
public sealed class MessionChangeEventArgs : EventArgs<MessionChangeEventArgs>
{
    public List<int> ChangeMessions { get; } = [];

    public MessionChangeEventArgs Initialize(IEnumerable<int> messions)
    {
        ChangeMessions.Clear();
        ChangeMessions.AddRange(messions);
        return this;
    }

    protected override void OnRecycle() => ChangeMessions.Clear();
}

/// <summary>Some missions were finished.</summary>
public sealed class MessionFinishedEventArgs : EventArgs<MessionFinishedEventArgs>
{
    /// <summary>The sender's own list, which is emptied after delivery.</summary>
    public List<int>? FinisheMessions { get; set; }

    public MessionFinishedEventArgs Initialize(List<int> messions)
    {
        FinisheMessions = messions;
        return this;
    }

    protected override void OnRecycle() => FinisheMessions?.Clear();
}
