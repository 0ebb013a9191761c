namespace VL2;

/// <summary>The player's level or star level rose.</summary>
public sealed class PlayerPropertyChangeEventArgs : EventArgs<PlayerPropertyChangeEventArgs>
{
    public PlayerPropertyType ChangeType { get; set; } = PlayerPropertyType.NONE;

    public static PlayerPropertyChangeEventArgs Make(PlayerPropertyType type)
    {
        var args = Make();
        args.ChangeType = type;
        return args;
    }
}

/// <summary>The star level was raised from the upgrade screen.</summary>
public sealed class PlayerUpgradeEventArg : EventArgs<PlayerUpgradeEventArg>;

/// <summary>A stored property of a level changed.</summary>
public sealed class LevelPropertyChangeEventArgs : EventArgs<LevelPropertyChangeEventArgs>
{
    public int LevelId { get; set; } = -1;
    public LevelPropertyType ChangeType { get; set; }

    public static LevelPropertyChangeEventArgs Make(int id, LevelPropertyType type)
    {
        var args = Make();
        (args.LevelId, args.ChangeType) = (id, type);
        return args;
    }
}

/// <summary>A level's lock state was set.</summary>
public sealed class LevelUnLockEventArgs : EventArgs<LevelUnLockEventArgs>
{
    public int LevelId { get; set; }

    public static LevelUnLockEventArgs Make(int levelId)
    {
        var args = Make();
        args.LevelId = levelId;
        return args;
    }
}

/// <summary>The progress of some missions changed.</summary>
public sealed class MessionChangeEventArgs : EventArgs<MessionChangeEventArgs>
{
    public List<int> ChangeMessions { get; } = [];

    public static MessionChangeEventArgs Make(IEnumerable<int> messions)
    {
        var args = Make();
        args.ChangeMessions.AddRange(messions);
        return args;
    }

    protected override void OnRecycle() => ChangeMessions.Clear();
}

/// <summary>Some missions were finished.</summary>
public sealed class MessionFinishedEventArgs : EventArgs<MessionFinishedEventArgs>
{
    /// <summary>The sender's own list, which is emptied after delivery.</summary>
    public List<int>? FinisheMessions { get; set; }

    public static MessionFinishedEventArgs Make(List<int> messions)
    {
        var args = Make();
        args.FinisheMessions = messions;
        return args;
    }

    protected override void OnRecycle() => FinisheMessions?.Clear();
}
