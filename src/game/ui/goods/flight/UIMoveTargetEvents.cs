namespace VL2;

/// <summary>A counter has begun or ended showing a whole item, for which time all counters stand still.</summary>
public sealed class UIMoveTargetTogglePauseIncreaseEvent : EventArgs<UIMoveTargetTogglePauseIncreaseEvent>;

/// <summary>An announcement that a counter makes about its goods.</summary>
public abstract class UIMoveTargetEvent<T> : EventArgs<T> where T : UIMoveTargetEvent<T>, new()
{
    /// <summary>The whole item whose pieces are counted; 0 from a plain counter.</summary>
    public int GoodId { get; set; }

    public static T Make(int goodId)
    {
        var args = Make();
        args.GoodId = goodId;
        return args;
    }
}

/// <summary>Pieces have been shown to make a whole item.</summary>
public sealed class UIMoveTargetGetTotalItemEvent : UIMoveTargetEvent<UIMoveTargetGetTotalItemEvent>;

/// <summary>A counter has finished counting.</summary>
public sealed class UIMoveTargetFinishedEvent : UIMoveTargetEvent<UIMoveTargetFinishedEvent>;
