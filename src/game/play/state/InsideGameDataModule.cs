namespace VL2;

/// <summary>What the current run has gained, and where it may resume.</summary>
/// <remarks>A level is entered once and then played in attempts, which the member names call boards.</remarks>
public sealed partial class InsideGameDataModule : IDataModule
{
    /// <summary>Failures since the level was entered or restarted.</summary>
    public int DieCount;

    public int ShowFreeBuffCount;

    /// <summary>A revive item was taken for this level.</summary>
    public bool HasUseRebirthItem;

    /// <summary>Attempts since the level was entered.</summary>
    public int m_theLevelPlayCount;

    /// <summary>Goods were lent for this level and have yet to be taken back.</summary>
    public bool needRemoveTempGoods;

    private int m_ProgressPercentage;

    /// <summary>The registered module, which exists from the end of the preload.</summary>
    public static InsideGameDataModule Current =>
        DataModuleManager.Instance.GetDataModule<InsideGameDataModule>(DataNames.InsideGameDataModule)!;

    /// <summary>The level is played as a trial, which costs nothing and saves nothing.</summary>
    public bool TryLevel { get; set; }

    /// <summary>Whether the path guides show.</summary>
    public bool GuideLine { get; set; }

    public int RestartCount { get; set; }

    // The player's bests before this run, for the result screen.
    public int PreMaxProgress { get; set; }
    public int PreDiamonds { get; set; }
    public int PreCrowns { get; set; }
    public int PreStarLevel { get; set; }

    /// <summary>Rows from the role's start to the level's end.</summary>
    public int LevelActualLength { get; set; }

    /// <summary>0 to 100. A change is announced at once.</summary>
    public int ProgressPercentage
    {
        get => m_ProgressPercentage;
        set
        {
            if (value == m_ProgressPercentage)
                return;

            m_ProgressPercentage = Math.Clamp(value, 0, PlayerLocalLevelData.FullProgress);
            OnProgress();
        }
    }

    private static int LevelId => GameDataModule.Instance.CurLevelId;

    public DataNames GetName() => DataNames.InsideGameDataModule;

    public void LevelEnter()
    {
        LevelLeave();
        TakeCollectLists(PlayerDataModule.Instance.GetPlayerLevelData(LevelId));
    }

    public void TheBoardStart()
    {
        Refresh();
        m_theLevelPlayCount++;
    }

    public void TheBoardFinished() => Refresh();

    public void LevelLeave()
    {
        Refresh();
        (m_theLevelShowOriginRebirthDiscountCount, m_theLevelPlayCount) = (0, 0);
    }

    /// <summary>Forgets the attempt's revives and drops.</summary>
    public void Refresh()
    {
        SetCurrentRebirthBoxData(null);
        CurrentOriginRebirth = null;
        ClearDropDatas();
    }

    /// <summary>Starts the counts at zero, and measures the level from where the role stands.</summary>
    public void InitializeLevelData(int levelId, int deltaLength)
    {
        ResetLevelData(null);
        var map = GameController.m_map;
        LevelActualLength = map.GetLevelLength() + deltaLength - map.GetCurrentGridRow(BaseRole.BallPosition);
    }

    /// <summary>Takes progress and gains from a checkpoint, or zeroes them, without announcing it.</summary>
    public void ResetLevelData(RebirthBoxData? savePoint = null)
    {
        var saved = savePoint?.m_rebirthProgressData ?? new();
        m_ProgressPercentage = saved.m_levelProgress;
        (GainedDiamonds, GainedDiamondFragments) = (saved.m_gainedDiamonds, saved.m_gainedDiamondFragments);
        (GainedCrowns, GainedCrownFragments) = (saved.m_gainedCrowns, saved.m_gainedCrownFragments);
    }

    public void UpdateProgress() => UpdateProgress(BaseRole.theBall?.CurrentWorldRow ?? 0);

    public void UpdateProgress(int rowsRun) => ProgressPercentage =
        (int)MathF.Floor(Scalar.Clamp01((float)rowsRun / LevelActualLength) * PlayerLocalLevelData.FullProgress);

    public void OnProgress() =>
        Mod.Event.FireNow(this, ProgressEventArgs.Make(m_ProgressPercentage));

    public void SubscribeEventArgs() => ForEachHandler(Mod.Event.Subscribe);

    public void UnsubscribeEventArgs() => ForEachHandler(Mod.Event.Unsubscribe);

    private void ForEachHandler(Action<int, EventHandler<EventArgs>> apply)
    {
        apply(GainedDropEventArgs.EventId, HandlerGainedDrop);
        apply(GameFailEventArgs.EventId, OnGameFailed);
        apply(GameSucessEventArgs.EventId, OnGameSucess);
    }
}
