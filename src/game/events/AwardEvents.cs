namespace VL2;

/// <summary>The video award was taken.</summary>
public sealed class GetVideoAwardEvent : EventArgs<GetVideoAwardEvent>;

/// <summary>A daily login award was taken.</summary>
public sealed class GetLoginAwardEvent : EventArgs<GetLoginAwardEvent>
{
    /// <summary>The award item's id minus 1.</summary>
    public int AwardId { get; set; }

    public GetLoginAwardEvent Initialize(int awardId)
    {
        AwardId = awardId;
        return this;
    }
}

/// <summary>The all-stars award of a level series was taken.</summary>
public sealed class GetAllStarEventArgs : EventArgs<GetAllStarEventArgs>
{
    public int LevelSeriesId { get; set; }

    public GetAllStarEventArgs Initialize(int id)
    {
        LevelSeriesId = id;
        return this;
    }
}

/// <summary>The result screen's award animation has finished opening.</summary>
public sealed class ResultGetAwardFinishedEventArgs : EventArgs<ResultGetAwardFinishedEventArgs>
{
    public ResultGetAwardFinishedEventArgs Initialize() => this;
}

/// <summary>One energy effect of the result screen has arrived.</summary>
public sealed class EnergyEffectOneFinishedEventArgs : EventArgs<EnergyEffectOneFinishedEventArgs>
{
    public EnergyEffectOneFinishedEventArgs Initialize() => this;
}
