namespace VL2;

public sealed partial class LevelItemController
{
    private const uint UnlockInputBlockMilliseconds = 1500;
    private const float UnlockEffectSeconds = 1.25f;
    private const int UnlockTextId = TextId.LevelUnlockPrice;
    private const int KeyUnlockPage = 5, KeyUnlockButton = 4, KeyUnlockTapped = 2;
    private const int UnlockReportAchieved = 2, UnlockReportPaid = 4;

    /// <summary>What it costs to open the level, by goods id; only keys are priced here.</summary>
    private readonly Dictionary<int, int> m_unLockDic = [];

    /// <summary>The levels that one payment in keys opens together.</summary>
    private readonly List<int> m_keyUnLockList = [];

    /// <summary>Opens the level when its achievements are met, and prices it in keys otherwise.</summary>
    public void ShowLockState(int levelId, LevelDifficulty degree)
    {
        var reading = LevelLockRules.Evaluate(levelId, degree);
        for (int report = 0; report < reading.DiamondReports; report++)
            TelvoUtils.Report_veloria2_games_Unlock(UnlockReportAchieved, m_currentLevelId);
        if (reading.PricedInKeys)
            m_unLockDic[GameCommon.KEY_ID] = ComputerLevelUnlockKeyNum((int)degree);
        if (reading.OpensBy is { } kind)
            OpenByAchievement(levelId, kind);
    }

    /// <summary>The levels of the same difficulty in the chapter, up to this one, that one payment opens.</summary>
    public void ComputerKeyUnlockLevelList(int difficulty)
    {
        m_keyUnLockList.Clear();
        if (m_metaData is not null)
            m_keyUnLockList.AddRange(LevelLockRules.KeyUnlockLevels(m_metaData.ChapterId, difficulty, m_currentLevelId));
    }

    /// <summary>The keys that open this level together with every still locked one before it.</summary>
    public int ComputerLevelUnlockKeyNum(int difficulty)
    {
        ComputerKeyUnlockLevelList(difficulty);
        return LevelLockRules.KeyPrice(m_keyUnLockList, m_currentLevelId);
    }

    public int GetLevelKeyUnlockNumById(int levelId) => LevelLockRules.KeyPriceOf(levelId);

    /// <summary>Asks to pay the level's price in keys.</summary>
    public void KeyUnLockHandler()
    {
        TelvoUtils.Report_veloria2_games_pageshow(KeyUnlockPage, KeyUnlockButton, KeyUnlockTapped);
        if (!m_unLockDic.TryGetValue(GameCommon.KEY_ID, out int price))
            return;

        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.UNLOCK,
            lableContent = Localised.Text(UnlockTextId),
            iconid = Tools.GetGoodsIconIdByGoodsId(GameCommon.KEY_ID),
            goodsNum = price,
            callBackFunc = () => PayKeys(price),
            closeCallBackFunc = () => Mod.UI.CloseUIForm(UIFormId.CommonAlertForm),
        });
    }

    /// <summary>Shows the card as open, and lets the effect play out before <paramref name="finish"/>.</summary>
    public void UnLockLevelhandler(Action? finish)
    {
        ShowUnlockedContent();
        Tools.DisableInputForAWhile(UnlockInputBlockMilliseconds);
        m_grayRayBlocker.BlocksPointer = false;
        m_unlockEffect.SetActive(true);
        CallAfter(UnlockEffectSeconds, () =>
        {
            finish?.Invoke();
            m_grayRayBlocker.BlocksPointer = true;
        });
    }

    private void OnLevelUnLockChange(LevelUnLockEventArgs e)
    {
        if (e.LevelId == m_currentLevelId && !m_isSelected)
            ShowUnlockedContent();
        else if (levelData is { LockState: > 0 } && m_metaData is not null)
            m_unLockDic[GameCommon.KEY_ID] = ComputerLevelUnlockKeyNum(m_metaData.DifficultDrgee);
    }

    private void PayKeys(int price)
    {
        if (Player.GetAllKeyNum() < price)
        {
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
            return;
        }

        TelvoUtils.Report_veloria2_games_Unlock(UnlockReportPaid, m_currentLevelId);
        Player.ConsumeKey(price, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        int open = Tools.GenerateUnLockState(LevelLockType.GOODS, GameCommon.KEY_ID, ChengJiuType.NONE);
        foreach (int levelId in m_keyUnLockList.ToList())
            Player.SetLevelLockState(levelId, open);
        UnLockLevelhandler(EnterOrDownload);
        InsideGameDataModule.Current.TryLevel = false;
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
    }

    private void EnterOrDownload()
    {
        if (BundleReady)
            EnterLevelFromMenuById(m_currentLevelId);
        else
            TryDownloadLevel();
    }

    private void OpenByAchievement(int levelId, ChengJiuType kind)
    {
        Player.SetLevelLockState(levelId, Tools.GenerateUnLockState(LevelLockType.CHENGJIU, 0, kind));
        ShowUnlockedContent();
    }
}
