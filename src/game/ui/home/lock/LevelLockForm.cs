namespace VL2;

/// <summary>The ways into one locked level: gold, keys, an achievement, or a ticket won by an advert.</summary>
public sealed class LevelLockForm : GUIForm
{
    private const int TallScreenShift = 50;
    private const int PageReport = 5, PageButton = 4, PageOpened = 1, PageKeyTapped = 2;
    private const int UnlockReportPaid = 4;
    private const int TrialPower = 2;
    private const string HelpTitle = "Unlock rule";

    // The diamond beside a diamond total, which a result of the linked levels does without.
    private const string AchievementIcon = "icon";

    private enum TicketState { None = 0, Held = 1, FromAdvert = 2 }

    [Serialized] private SceneObject back = null!;
    [Serialized] private SceneObject keyUnLockBtn = null!, goldUnLockBtn = null!, ticketsUnLockBtn = null!;
    [Serialized] private SceneObject helpBtn = null!, keyBuyBtn = null!, goldBuyBtn = null!;
    [Serialized] private Text keyNumTxt = null!, goldNumTxt = null!;
    [Serialized] private Text ticketsDescTxt = null!, keyDescTxt = null!, goldDescTxt = null!, ticketsNumTxt = null!;
    [Serialized] private Text redHeartNumTxt = null!, keyTotalNumTxt = null!, totalgoldNumTxt = null!;
    [Serialized] private Text daimondUnlockTimeTxt = null!;

    // The title of the level that the dialog is about.
    [Serialized] private Text? levelNameTxt;

    /// <summary>Texts of the template's own, which the screen leaves as they are written.</summary>
    public Text? openTimeTxt, titleTxt;

    [Serialized] private SceneObject adIcon = null!, chengjiuLockContainer = null!;

    // The plus of the shop beside a key price that the player cannot pay; the ticket that a try with a held ticket
    // spends; and beside an achievement, the flag of a level to finish and the bar of how far the player has come.
    [Serialized] private SceneObject? keyShopSign, ticketIcon, achievementFlag;
    [Serialized] private Image? achievementFill;
    [Serialized] private AnchoredRect goodsContent = null!;

    /// <summary>The achievement below its target, and at it.</summary>
    [Serialized] private Color m_NormalColor = Color.White, m_FullColor = Color.White;

    private readonly ScreenWiring _wiring = new();
    private readonly Dictionary<int, int> unLockDic = [];

    private LevelLockData? currentData;
    private int currentLevelId = -1;
    private TicketState ticketState;
    private bool m_isOpenAlert;

    // The key price's colour while the player can pay it; it turns red while keys are short. Only a price that
    // the dialog has written is tinted.
    private Color _keyPriceColor;
    private int? _keyPriceShown;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;

    /// <summary>The price as shown; the room for a discount, which there is none of.</summary>
    public static int ComputerPrice(int levelId, int price, long unlockTime) => price;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        keyUnLockBtn.SetActive(false);
        goldUnLockBtn.SetActive(false);
        _keyPriceColor = keyNumTxt.Color;
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
            Tools.AdapteSpecialScreen(goodsContent, TallScreenShift);
        RefreshGoodsNum();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        currentData = (LevelLockData)userData!;
        currentLevelId = currentData.currentLevelId;
        _wiring.OnClick(back, () => Mod.UI.CloseUIForm(UIFormId.LevelLockForm));
        _wiring.OnClick(keyUnLockBtn, KeyUnlock);
        _wiring.OnClick(goldUnLockBtn, GoldUnlock);
        _wiring.OnClick(ticketsUnLockBtn, TicketClicked);
        _wiring.OnClick(helpBtn, ShowHelp);
        _wiring.OnClick(goldBuyBtn, () => Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Key));
        _wiring.OnClick(keyBuyBtn, () => Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money));
        _wiring.On<GameGoodsNumChangeEventArgs>(RefreshGoodsNum);
        if (ticketsUnLockBtn.GetComponent<Button>() is { } ticket)
            ticket.Interactable = Ads.RewardeVideoCanShow(ADScene.LevelLockView);
        levelNameTxt?.Content = Localised.Text(Tables.Row<Levels_levelTable>(currentLevelId)?.Title_id);
        ShowState(currentLevelId);
        RefreshGoodsNum();
        TelvoUtils.Report_veloria2_games_pageshow(PageReport, PageButton, PageOpened, currentLevelId);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        unLockDic.Clear();
        (currentLevelId, ticketState, _keyPriceShown) = (-1, TicketState.None, null);
        keyShopSign?.SetActive(false);
        if (m_isOpenAlert)
        {
            Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
            m_isOpenAlert = false;
        }
    }

    private static ADHelper Ads => ADHelper.Instance;

    private void ShowState(int levelId)
    {
        keyUnLockBtn.SetActive(false);
        goldUnLockBtn.SetActive(false);
        foreach (var rule in LevelLockRules.RowsOf(levelId))
        {
            switch ((LevelLockType)rule.LockType)
            {
                case LevelLockType.GOODS when rule.LockTypeId == GameCommon.GOLD_ID:
                    OfferPrice(GameCommon.GOLD_ID, rule.UnLockNum, goldUnLockBtn, goldDescTxt);
                    break;
                case LevelLockType.GOODS when rule.LockTypeId == GameCommon.KEY_ID:
                    OfferPrice(GameCommon.KEY_ID, rule.UnLockNum, keyUnLockBtn, keyDescTxt);
                    break;
                case LevelLockType.CHENGJIU:
                    ShowAchievement(levelId, rule);
                    break;
                case LevelLockType.TIME:
                    ShowPrice(GameCommon.GOLD_ID, goldNumTxt, rule.UnLockNum);
                    ShowPrice(GameCommon.KEY_ID, keyNumTxt, rule.UnLockNum);
                    break;
            }
        }

        ticketsUnLockBtn.SetActive(true);
        SwitchTicketStateByTickeyNum(Player.GetPlayerLevelData(levelId).GetTicketNum());
    }

    // A second row of the same goods replaces the first one's price.
    private void OfferPrice(int goodsId, int price, SceneObject button, Text description)
    {
        unLockDic[goodsId] = price;
        button.SetActive(true);
        description.Content = Localised.Text(TextId.LevelUnlockPrice);
    }

    private void ShowPrice(int goodsId, Text label, int minutes)
    {
        if (!unLockDic.TryGetValue(goodsId, out int price))
            return;
        int shown = ComputerPrice(currentLevelId, price, minutes);
        label.Content = $"{shown}";
        if (goodsId == GameCommon.KEY_ID)
            _keyPriceShown = shown;
    }

    // A row that counts the linked levels' best results reads as the home card reads it; a diamond row counts every
    // diamond the player holds.
    private void ShowAchievement(int levelId, LevelUnLock_table rule)
    {
        var kind = (ChengJiuType)rule.LockTypeId;
        int? linked = kind == ChengJiuType.DIAMOND ? null : LevelLockRules.AchievedSum(rule);
        bool ofLinkedLevels = linked is not null;
        int achieved = linked ?? Player.GetPlayerTotalDiamondsNum();
        int target = rule.UnLockNum;

        chengjiuLockContainer.SetActive(true);
        chengjiuLockContainer.Transform.Find(AchievementIcon)?.SceneObject.SetActive(!ofLinkedLevels);
        achievementFlag?.SetActive(ofLinkedLevels);
        achievementFill?.FillAmount = target > 0 ? Math.Clamp((float)achieved / target, 0, 1) : 1;
        daimondUnlockTimeTxt.Content = !ofLinkedLevels ? $"{achieved}/{target}"
            : kind == ChengJiuType.PROGRESS ? $"{Localised.Text(rule.Desc)}: {achieved}%"
            : $"{Localised.Text(rule.Desc)}: {achieved}/{target}";
        daimondUnlockTimeTxt.Color = achieved >= target ? m_FullColor : m_NormalColor;
        if (achieved < target)
            return;

        Player.SetLevelLockState(levelId, Tools.GenerateUnLockState(
            LevelLockType.CHENGJIU, 0, ofLinkedLevels ? kind : ChengJiuType.DIAMOND));
        Mod.UI.CloseUIForm(UIFormId.LevelLockForm);
        EnterLevel(LevelLockData.EnterLevelType.LOCKED);
    }

    private void GoldUnlock()
    {
        int price = unLockDic.GetValueOrDefault(GameCommon.GOLD_ID);
        if ((int)Player.GetPlayGoodsNum(GameCommon.GOLD_ID) < price)
        {
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Key);
            return;
        }

        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.UNLOCK,
            lableContent = Localised.Text(TextId.LevelUnlockPrice),
            iconid = Tools.GetGoodsIconIdByGoodsId(GameCommon.GOLD_ID),
            goodsNum = price,
            callBackFunc = () =>
            {
                Player.ChangePlayerGoodsNum(
                    GameCommon.GOLD_ID, -price, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
                UnlockAndLeave();
            },
        });
    }

    private void KeyUnlock()
    {
        TelvoUtils.Report_veloria2_games_pageshow(PageReport, PageButton, PageKeyTapped, currentLevelId);
        int price = unLockDic.GetValueOrDefault(GameCommon.KEY_ID);
        m_isOpenAlert = true;
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.UNLOCK,
            lableContent = Localised.Text(TextId.LevelUnlockPrice),
            iconid = Tools.GetGoodsIconIdByGoodsId(GameCommon.KEY_ID),
            goodsNum = price,
            callBackFunc = () => PayKeys(price),
            closeCallBackFunc = () => Mod.UI.CloseUIForm(UIFormId.CommonAlertForm),
        });
    }

    private void PayKeys(int price)
    {
        if (Player.GetAllKeyNum() < price)
        {
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
            return;
        }

        TelvoUtils.Report_veloria2_games_Unlock(UnlockReportPaid, currentData?.currentLevelId ?? currentLevelId);
        Player.ConsumeKey(price, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        InsideGameDataModule.Current.TryLevel = false;
        m_isOpenAlert = false;
        UnlockAndLeave();
    }

    private void UnlockAndLeave()
    {
        Player.SetLevelLockState(
            currentLevelId, Tools.GenerateUnLockState(LevelLockType.GOODS, 0, ChengJiuType.NONE));
        Mod.UI.CloseUIForm(UIFormId.LevelLockForm);
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        EnterLevel(LevelLockData.EnterLevelType.LOCKED);
    }

    private void TicketClicked()
    {
        if (ticketState == TicketState.Held || currentData is { m_isHadDowloaded: false })
        {
            Mod.UI.CloseUIForm(UIFormId.LevelLockForm);
            EnterLevel(LevelLockData.EnterLevelType.TRY);
            return;
        }

        int levelId = currentLevelId;
        AdvertPlace.LevelLock.ReportAsked(ReportedLevel(levelId));
        Tools.PlayerVideoAd(ADScene.LevelLockView, _ =>
        {
            AdvertPlace.LevelLock.ReportWatched(ReportedLevel(levelId));
            Player.SetLevelTicketNum(levelId, GameCommon.tyrLevelNumPerAd);
            SwitchTicketStateByTickeyNum(GameCommon.tyrLevelNumPerAd);
            Mod.UI.CloseUIForm(UIFormId.LevelLockForm);
            if ((int)Player.GetPlayGoodsNum(GameCommon.POWER_ID) < 1)
            {
                Player.ChangePlayerGoodsNum(
                    GameCommon.POWER_ID, TrialPower, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
            }
            EnterLevel(LevelLockData.EnterLevelType.TRY);
        });
    }

    private void SwitchTicketStateByTickeyNum(int tickets)
    {
        ticketsDescTxt.Content = Localised.Text(TextId.PlayOnceForAdvert);
        bool held = tickets > 0;
        ticketState = held ? TicketState.Held : TicketState.FromAdvert;
        adIcon.SetActive(!held);
        ticketIcon?.SetActive(held);
        ticketsNumTxt.SetShown(!held);
        if (held)
            return;
        ticketsNumTxt.Content = $"x{GameCommon.tyrLevelNumPerAd}";
        AdvertPlace.LevelLock.ReportOffered(ReportedLevel(currentLevelId));
    }

    // The advert reports name only the levels 3 to 5 and send 0 for every other.
    private static int ReportedLevel(int levelId) => levelId is >= 3 and <= 5 ? levelId : 0;

    private void ShowHelp() => Mod.UI.OpenUIForm(UIFormId.CommonHelpForm, new CommonHelpData
    {
        Title = HelpTitle,
        Content = Localised.Text(TextId.UnlockRuleHelp).WithLineBreaks(),
    });

    private void RefreshGoodsNum()
    {
        redHeartNumTxt.Content = GoodsText.Count(GameCommon.POWER_ID, Player.GetPlayGoodsNum(GameCommon.POWER_ID));
        totalgoldNumTxt.Content = GoodsText.Count(GameCommon.GOLD_ID, Player.GetPlayGoodsNum(GameCommon.GOLD_ID));
        keyTotalNumTxt.Content = GoodsText.Count(GameCommon.KEY_ID, Player.GetAllKeyNum());
        if (_keyPriceShown is { } keyPrice)
            KeyPrice.Tint(keyNumTxt, keyPrice, _keyPriceColor);
        keyShopSign?.SetActive(_keyPriceShown is { } due && !KeyPrice.Affords(due));
    }

    private void EnterLevel(LevelLockData.EnterLevelType type)
    {
        if (currentData?.callBack is not { } callBack)
            return;
        currentData = null;
        callBack(type);
    }
}
