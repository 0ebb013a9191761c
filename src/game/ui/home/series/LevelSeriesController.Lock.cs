namespace VL2;

public sealed partial class LevelSeriesController
{
    [Serialized] private SceneObject m_lockContainer = null!;
    [Serialized] private Text m_lockInfo = null!;
    [Serialized] private SceneObject m_unlockAllButton = null!;
    [Serialized] private Text m_unlockThisPrice = null!;
    [Serialized] private Text m_unlockAllPrice = null!;

    private bool m_isLock;
    private Color diamoundCountColor;

    private static int PriceOfAll => GameCommon.SERIES_UNLOCK_COST * GameTools.Instacne.GetLockedSeriesCount();

    public void UnlockThisLevel() =>
        Buy(GameCommon.SERIES_UNLOCK_COST, () => GameTools.Instacne.UnlockSeries(GetSeriesId()), TextId.SeriesUnlocked);

    public void UnlockAllLevel() => Buy(PriceOfAll, GameTools.Instacne.UnlockAllSeries, TextId.AllSeriesUnlocked);

    // Free keys do not buy a series.
    private static bool CanPay(int price) => PlayerDataModule.Instance.GetKeyNum() >= price;

    private void Buy(int price, Func<bool> unlock, int successTextId)
    {
        if (!CanPay(price))
        {
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
        }
        else if (unlock())
        {
            PlayerDataModule.Instance.ConsumeRedKey(price, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
            OnShow();
            HomeMessages.Inform(successTextId);
        }
    }

    private void JudgeLock()
    {
        m_isLock = GameTools.Instacne.CheckSeriesLock(GetSeriesId());
        m_lockContainer.SetActive(m_isLock);
        m_openContainer.SetActive(!m_isLock);
        if (!m_isLock || levelData is not { } series)
            return;

        m_lockInfo.Content = series.UnlockStar != 0
            ? Localised.Format(TextId.SeriesOpensAtStar, series.UnlockStar, series.UnlockLevel)
            : Localised.Format(TextId.SeriesOpensAtLevel, series.UnlockLevel);
        Log.Info($"lockedCount = {GameTools.Instacne.GetLockedSeriesCount()}");
        ShowPrice(m_unlockThisPrice, GameCommon.SERIES_UNLOCK_COST);
        ShowPrice(m_unlockAllPrice, PriceOfAll);
    }

    private void ShowPrice(Text label, int price) =>
        (label.Content, label.Color) = ($"x{price}", CanPay(price) ? diamoundCountColor : Color.Red);
}
