namespace VL2;

// The buy-out checkpoints passed, from which a player who owns them may replay.
public sealed partial class InsideGameDataModule
{
    public const int NoBuyOutProgress = -1;

    /// <summary>In the world: the last checkpoint passed, and the first.</summary>
    public Vector3 BuyOutRebirthPoint, FirstBuyOutRebirthPoint;

    /// <summary>How many checkpoints have been passed.</summary>
    public int BuyOutRebirthIndex;

    public int BuyOutRebirthProgress, FirstBuyOutRebirthProgress;
    public int FirstBuyOutRebirthUUID;

    /// <summary>Failures at or beyond the furthest checkpoint; enough of them bring the offer to buy it.</summary>
    public int DieCountForShowPromote;

    public int FurthestBuyOutRebirthProgress;

    // The run's gains, and the player's earlier bests, at the furthest checkpoint.
    public int BuyOutRebirthGainDiamounds, BuyOutRebirthGainCrowns;
    public int BuyOutRebirthGainDiamoundFragments, BuyOutRebirthGainCrownFragments;
    public int BuyOutRebirthPreDiamounds, BuyOutRebirthPreCrowns;

    /// <summary>The unique ids of the checkpoints passed, each under itself.</summary>
    public Dictionary<int, int> TriggeredBuyOutRebirth { get; } = [];

    /// <summary>Whether the run has come at least as far as the furthest checkpoint that any attempt passed.</summary>
    public bool IsPastFurthestBuyOut =>
        FurthestBuyOutRebirthProgress >= 0 && ProgressPercentage >= FurthestBuyOutRebirthProgress;

    public void InitBuyOutRebirth()
    {
        ResetBuyOutRebirth();
        (DieCountForShowPromote, FurthestBuyOutRebirthProgress) = (0, NoBuyOutProgress);
    }

    public void ResetBuyOutRebirth()
    {
        BuyOutRebirthPoint = FirstBuyOutRebirthPoint = Vector3.Zero;
        TriggeredBuyOutRebirth.Clear();
        BuyOutRebirthIndex = 0;
        BuyOutRebirthGainDiamounds = BuyOutRebirthGainCrowns = 0;
        BuyOutRebirthGainDiamoundFragments = BuyOutRebirthGainCrownFragments = 0;
        BuyOutRebirthPreDiamounds = BuyOutRebirthPreCrowns = 0;
    }

    /// <summary>Forgets every checkpoint but the first.</summary>
    public void ResetFirstBuyOutRebirth()
    {
        TriggeredBuyOutRebirth.Clear();
        TriggeredBuyOutRebirth[FirstBuyOutRebirthUUID] = FirstBuyOutRebirthUUID;
        BuyOutRebirthIndex = 1;
    }

    /// <summary>
    /// Notes a checkpoint as the last one passed and, if none was further, what the run had gained by then.
    /// </summary>
    public void PassBuyOutCheckpoint(int uuid, Vector3 position, int progress)
    {
        if (TriggeredBuyOutRebirth.TryAdd(uuid, uuid))
            BuyOutRebirthIndex++;
        (BuyOutRebirthPoint, BuyOutRebirthProgress) = (position, progress);
        if (BuyOutRebirthIndex == 1)
            (FirstBuyOutRebirthPoint, FirstBuyOutRebirthProgress, FirstBuyOutRebirthUUID) = (position, progress, uuid);
        if (FurthestBuyOutRebirthProgress >= ProgressPercentage)
            return;

        if (FurthestBuyOutRebirthProgress >= 0)
            DieCountForShowPromote = 0;
        FurthestBuyOutRebirthProgress = ProgressPercentage;
        (BuyOutRebirthGainDiamounds, BuyOutRebirthGainDiamoundFragments) = (GainedDiamonds, GainedDiamondFragments);
        (BuyOutRebirthGainCrowns, BuyOutRebirthGainCrownFragments) = (GainedCrowns, GainedCrownFragments);
        (BuyOutRebirthPreDiamounds, BuyOutRebirthPreCrowns) = (PreDiamonds, PreCrowns);
    }

    /// <summary>Prepares a new attempt from the revive point at the first or the last checkpoint passed.</summary>
    public void SetBuyOutRebirthData(bool isFirst)
    {
        ForgetRevives();
        ClearDropDatas();
        (GainedDiamonds, GainedDiamondFragments) = (BuyOutRebirthGainDiamounds, BuyOutRebirthGainDiamoundFragments);
        (GainedCrowns, GainedCrownFragments) = (BuyOutRebirthGainCrowns, BuyOutRebirthGainCrownFragments);
        (PreDiamonds, PreCrowns) = (BuyOutRebirthPreDiamounds, BuyOutRebirthPreCrowns);

        var position = isFirst ? FirstBuyOutRebirthPoint : BuyOutRebirthPoint;
        var row = GameController.GetOriginRebirthForRowValueByPosition(position);
        SetCurrentOriginRebirth(row, RebirthType.BuyOutRebirth);
    }

    private void OnGameFailed(object? sender, EventArgs e)
    {
        if (e is GameFailEventArgs && IsPastFurthestBuyOut)
            DieCountForShowPromote++;
    }

    private void OnGameSucess(object? sender, EventArgs e)
    {
        if (e is GameSucessEventArgs)
            InitBuyOutRebirth();
    }
}
