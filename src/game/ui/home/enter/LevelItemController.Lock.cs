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
        var row = GameDataModule.Instance.GetLevelTableById(levelId);
        List<bool> andResults = [];
        foreach (int unlockId in Tools.StringToIntList(row?.UnLockIds))
        {
            if (GameDataModule.Instance.GetLevelUnLockById(unlockId) is not { } rule)
                continue;

            switch ((LevelLockType)rule.LockType)
            {
                case LevelLockType.CHENGJIU when Achieved(rule, degree, andResults) is { } kind:
                    OpenByAchievement(levelId, kind);
                    return;
                case LevelLockType.GOODS when rule.LockTypeId == GameCommon.KEY_ID:
                    m_unLockDic[GameCommon.KEY_ID] = ComputerLevelUnlockKeyNum((int)degree);
                    break;
            }
        }

        if (andResults.Count > 0 && andResults.All(met => met))
            OpenByAchievement(levelId, ChengJiuType.NONE);
    }

    /// <summary>The levels of the same difficulty in the chapter, up to this one, that one payment opens.</summary>
    public void ComputerKeyUnlockLevelList(int difficulty)
    {
        m_keyUnLockList.Clear();
        if (m_metaData is null || Tables.Row<LevelChapters_table>(m_metaData.ChapterId) is not { } chapter)
            return;

        List<int> levels = [];
        foreach (int sectionId in Tools.StringToIntList(chapter.Sections))
        {
            var pieces = (Tables.Row<LevelSections_table>(sectionId)?.Levels ?? "").Split('|');
            if (difficulty >= 0 && difficulty < pieces.Length && int.TryParse(pieces[difficulty], out int levelId))
                levels.Add(levelId);
        }

        int own = levels.IndexOf(m_currentLevelId);
        m_keyUnLockList.AddRange(own < 0 ? levels : levels[..(own + 1)]);
    }

    /// <summary>The keys that open this level together with every still locked one before it.</summary>
    public int ComputerLevelUnlockKeyNum(int difficulty)
    {
        ComputerKeyUnlockLevelList(difficulty);
        int price = 0;
        foreach (int levelId in m_keyUnLockList)
        {
            if (Player.GetPlayerLevelData(levelId).LockState > 0)
                price += GetLevelKeyUnlockNumById(levelId);
            if (levelId == m_currentLevelId)
                break;
        }
        return price;
    }

    public int GetLevelKeyUnlockNumById(int levelId)
    {
        var row = GameDataModule.Instance.GetLevelTableById(levelId);
        foreach (int unlockId in Tools.StringToIntList(row?.UnLockIds))
        {
            if (GameDataModule.Instance.GetLevelUnLockById(unlockId) is
                { LockType: (int)LevelLockType.GOODS, LockTypeId: GameCommon.KEY_ID } rule)
                return rule.UnLockNum;
        }
        return 0;
    }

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

    // The achievement that opens the level by itself, or null; an "and" condition adds its result instead.
    private ChengJiuType? Achieved(LevelUnLock_table rule, LevelDifficulty degree, List<bool> andResults)
    {
        var kind = (ChengJiuType)rule.LockTypeId;
        Func<int, int>? best = kind switch
        {
            ChengJiuType.PROGRESS => Player.GetLevelMaxProgress,
            ChengJiuType.CROWN => Player.GetLevelMaxCrown,
            ChengJiuType.DIAMOND => Player.GetLevelMaxDiamond,
            _ => null,
        };
        if (best is null)
            return null;

        bool met = Tools.StringToIntList(rule.LinkLevel).Sum(best) >= rule.UnLockNum;
        if (degree == LevelDifficulty.Difficulty)
        {
            if (rule.Relation == AndRelation)
                andResults.Add(met);
            return met && rule.Relation == OrRelation ? kind : null;
        }

        // On the easiest difficulty only diamonds count, and only alone.
        if (degree != LevelDifficulty.NORMAL || kind != ChengJiuType.DIAMOND || !met)
            return null;
        TelvoUtils.Report_veloria2_games_Unlock(UnlockReportAchieved, m_currentLevelId);
        return rule.Relation == OrRelation ? kind : null;
    }

    private const int OrRelation = 1, AndRelation = 2;

    private void OpenByAchievement(int levelId, ChengJiuType kind)
    {
        Player.SetLevelLockState(levelId, Tools.GenerateUnLockState(LevelLockType.CHENGJIU, 0, kind));
        ShowUnlockedContent();
    }
}
