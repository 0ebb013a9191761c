namespace VL2;

/// <summary>The video award was taken.</summary>
public sealed class GetVideoAwardEvent : EventArgs<GetVideoAwardEvent>;

/// <summary>A daily login award was taken.</summary>
public sealed class GetLoginAwardEvent : EventArgs<GetLoginAwardEvent>
{
    /// <summary>The award item's id minus 1.</summary>
    public int AwardId { get; set; }

    public static GetLoginAwardEvent Make(int awardId)
    {
        var args = Make();
        args.AwardId = awardId;
        return args;
    }
}

/// <summary>The all-stars award of a level series was taken.</summary>
public sealed class GetAllStarEventArgs : EventArgs<GetAllStarEventArgs>
{
    public int LevelSeriesId { get; set; }

    public static GetAllStarEventArgs Make(int id)
    {
        var args = Make();
        args.LevelSeriesId = id;
        return args;
    }
}

/// <summary>The result screen's award animation has finished opening.</summary>
public sealed class ResultGetAwardFinishedEventArgs : EventArgs<ResultGetAwardFinishedEventArgs>;

/// <summary>One energy effect of the result screen has arrived.</summary>
public sealed class EnergyEffectOneFinishedEventArgs : EventArgs<EnergyEffectOneFinishedEventArgs>;
