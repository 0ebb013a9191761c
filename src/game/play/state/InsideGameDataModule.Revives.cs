namespace VL2;

/// <summary>Why a run goes on from a revive point.</summary>
public enum RebirthType { OriginRebirth = 0, BuyOutRebirth = 1 }

// Where the attempt resumes, and which revives it may still be offered.
public sealed partial class InsideGameDataModule
{
    /// <summary>The attempt has been revived, so its power is paid.</summary>
    public bool m_isOriginRebirth;

    /// <summary>The latest revive was paid for by an advert.</summary>
    public bool m_isAdRebirth;

    public float m_rebirthProgress;
    public int m_theBoardRebirthCount;
    public int m_theBoardShowRebirthAdCount;
    public int m_theLevelShowOriginRebirthDiscountCount;

    public RebirthBoxData? CurrentRebirthBoxData { get; private set; }

    public SingleOriginRebirthForRowData? CurrentOriginRebirth { get; private set; }

    public RebirthType CurrentRebirthType { get; private set; }

    public int m_maxTheBoardRebirthCount => GameCommon.rebirthMaxNum;

    public int m_maxShowRebirthAdByTheBoardCount => GameCommon.rebirthMaxAdNum;

    public int FreeRebirthCount => Tables.Row<Goods_goodsTable>(GameCommon.ORIGIN_REBIRTH_FREE)?.FunctionNum ?? 0;

    public bool IsHaveUnlimitedRebirth =>
        PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.ORIGIN_REBIRTH_UNLIMITED) > 0;

    /// <summary>Revives in the first level are free until it has been finished once.</summary>
    public bool IsUnlimitedRebirthLevel => LevelId == GameCommon.FIRST_LEVEL
        && PlayerDataModule.Instance.GetLevelMaxProgress(LevelId) < PlayerLocalLevelData.FullProgress;

    public bool IsCanShowRebirthForm() => m_theBoardRebirthCount < m_maxTheBoardRebirthCount;

    /// <summary>Null also forgets that the attempt was revived.</summary>
    public void SetCurrentRebirthBoxData(RebirthBoxData? savePoint)
    {
        CurrentRebirthBoxData = savePoint;
        if (savePoint is not null)
            return;

        m_rebirthProgress = 0;
        ForgetRevives();
    }

    public void SetCurrentOriginRebirth(SingleOriginRebirthForRowData? row, RebirthType type)
    {
        CurrentOriginRebirth = row;
        if (row is not null)
            (CurrentRebirthType, m_isAdRebirth) = (type, false);
    }

    /// <summary>Finds the first of the level's discounts that fits this failure.</summary>
    public bool IsCanShowOriginRebirthDiscount(out int? shopId)
    {
        string? cell = Tables.Row<Levels_levelTable>(LevelId)?.OriginRebirthDiscountid;
        string[] ids = string.IsNullOrEmpty(cell) ? [] : cell.Split('|');
        shopId = null;
        for (int i = 0; i < ids.Length && shopId is null; i++)
        {
            if (!int.TryParse(ids[i], out int id))
                Log.Error($"IsCanShowOriginRebirthDiscount(),idsarray[{i}] is not to int");
            else if (Tables.Row<OriginRebirth_Discount>(id) is { } discount && Fits(discount))
                shopId = discount.ShopID;
        }

        return shopId is not null;
    }

    private bool Fits(OriginRebirth_Discount discount) =>
        discount.Min <= ProgressPercentage && ProgressPercentage <= discount.Max
        && discount.Count <= m_theLevelPlayCount
        && m_theLevelShowOriginRebirthDiscountCount == 0 && m_theBoardRebirthCount == 0;

    private void ForgetRevives() =>
        (m_isOriginRebirth, m_theBoardRebirthCount, m_theBoardShowRebirthAdCount) = (false, 0, 0);
}
