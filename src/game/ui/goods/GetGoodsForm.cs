/*
 * Fills the screen from one GetGoodsData, waits for the player's answer, and closes. OnOpen lays
 * out either a team or a single goods, then the buttons and, for a level-up, the upgrade panel. A
 * plain dismissal goes through CloseHandler, which asks TakeAnswer for leave, runs the callbacks
 * and may start flights. goodsData is set in OnOpen and cleared in OnClose, so a callback that
 * arrives late finds null and does nothing.
 */
namespace VL2;

/// <summary>Shows the goods that the player has just received. Granting them is the opener's business.</summary>
public sealed partial class GetGoodsForm : GUIForm
{
    /// <summary>Where a flight of the goods starts.</summary>
    public Image m_awardIcon = null!;

    [Serialized] private SceneObject m_back = null!, m_continueArea = null!, m_closeButton = null!;
    [Serialized] private SceneObject m_getPathPanel = null!;
    [Serialized] private CustomText m_titleTxt = null!;
    [Serialized] private CustomText? m_expoundTxt;
    [Serialized] private Text m_goodsNumTxt = null!, m_nameTxt = null!, m_descTxt = null!;
    [Serialized] private RewardItemController m_rewardTemplate = null!;
    [Serialized] private Transform m_rewardContainer = null!;
    [Serialized] private Button m_actionButton = null!;
    [Serialized] private SetUIGrey? m_actionGrey;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly List<RewardItemController> m_rewardList = [];
    private GetGoodsData? goodsData;
    private uint delayShowCloseButtonTimerId;

    // The player's one answer to this screen has been given.
    private bool _isAnswered;

    // How far a team's name and description stand below those of one goods, in layout px: a prompt box of a card in
    // the team's row opens downwards (the row lies above the screen's middle) and would cover them where one goods'
    // words stand.
    private const float TeamWordsDrop = 100f;

    // Where the name and description of one goods stand.
    private Vector3 _nameAt, _descAt;

    private static GameTools Tools => GameTools.Instacne;

    public void OnClickActionButton() => goodsData?.ActionButtonCallback?.Invoke();

    /// <summary>
    /// Closes without taking the answer, calling closeCallback or flying the goods to their
    /// counters; a handler that allows one answer calls TakeAnswer first.
    /// </summary>
    public void CloseMe()
    {
        goodsData?.CallBackFunc?.Invoke();
        Mod.UI.CloseUIForm(UIFormId.GetGoodsForm);
    }

    protected override bool EnableInputAfterOpen() => true;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_awardIcon.SetShown(false);
        (_nameAt, _descAt) = (m_nameTxt.Transform.LocalPosition, m_descTxt.Transform.LocalPosition);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var data = goodsData = (GetGoodsData)userData!;
        m_getPathPanel.SetActive(data.ShowGetPath);
        m_expoundTxt?.SetShown(data.ShowExpound);
        if (data.ExpoundTextId > 0)
            m_expoundTxt?.SetContent(data.ExpoundTextId);
        m_titleTxt.SetContent(data.Buy ? TextId.GoodsBought : TextId.GoodsReceived);
        // Must come before GoodsTeam is read below, since it can turn the flag off.
        UnpackLoneGoods(data);
        m_rewardContainer.SetShown(data.GoodsTeam);
        m_goodsNumTxt.SetShown(!data.GoodsTeam);
        float drop = data.GoodsTeam ? TeamWordsDrop : 0;
        // The offset is taken from the places saved in OnInit, not from the current ones, so
        // opening the screen again does not push the labels further down.
        m_nameTxt.Transform.LocalPosition = _nameAt with { Y = _nameAt.Y - drop };
        m_descTxt.Transform.LocalPosition = _descAt with { Y = _descAt.Y - drop };
        if (data.GoodsTeam)
            ShowTeam(data);
        else
            ShowSingle(data);

        SetUpButtons(data);
        if (!data.IsAutoPlayEffect)
            Mod.Sound.PlayUISound(SoundId.GoodsReceived);
        m_upgradePanel.SetActive(data.Upgrade);
        // Comes after the plain title is set, since OpenUpgrade replaces it, and last because an
        // automatic reward closes the screen from inside this call.
        if (data.Upgrade)
            OpenUpgrade(data);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        CancelCalls();
        TimerHeap.DelTimer(delayShowCloseButtonTimerId);
        TimerHeap.DelTimer(adTimerId);
        // Reads goodsData, so it has to precede the reset below; a level-up reward closes without
        // this event.
        if (goodsData is { Upgrade: false })
            Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.GetGoodsForm));
        goodsData = null;
    }

    protected override void OnCover() => this.SetShown(false);

    protected override void OnReveal() => this.SetShown(true);

    protected override void OnUnload()
    {
        base.OnUnload();
        m_rewardList.ForEach(cell => cell.Release());
        m_rewardList.Clear();
        loadedAsserts.Release();
    }

    /// <summary>Rewrites a team of one kind of goods as that goods.</summary>
    private static void UnpackLoneGoods(GetGoodsData data)
    {
        if (!data.GoodsTeam || Tools.DealGoodsTeamById(data.GoodsTeamId, 1) is not { Count: 1 } team)
            return;
        var (goodsId, amount) = team.Single();
        data.GoodsTeam = false;
        data.GoodsId = goodsId;
        // The team was dealt once, so its amount is scaled here: 5 in a team taken 3 times gives
        // 15, while a GoodsTeamNum of 0 counts as 1 and gives 5. The cast comes first so that the
        // product is worked out in double and cannot overflow an int.
        data.GoodsNum = (double)amount * Math.Max(data.GoodsTeamNum, 1);
    }

    private void ShowTeam(GetGoodsData data)
    {
        m_nameTxt.Content = Tools.GetGoodsTeamName(data.GoodsTeamId);
        m_descTxt.Content = Tools.GetGoodsTeamDesc(data.GoodsTeamId);
        foreach (var (goodsId, amount) in Tools.DealGoodsTeamById(data.GoodsTeamId, data.GoodsTeamNum))
        {
            var cell = m_rewardTemplate.Instantiate(m_rewardContainer);
            cell.SetShown(true);
            cell.Init();
            cell.SetGoodsId(goodsId, amount);
            m_rewardList.Add(cell);
        }
    }

    private void ShowSingle(GetGoodsData data)
    {
        m_nameTxt.Content = Tools.GetGoodsName(data.GoodsId);
        m_descTxt.Content = Tools.GetGoodsDesc(data.GoodsId);
        m_goodsNumTxt.Content = GoodsText.Times(data.GoodsNum);
        loadedAsserts.ShowGoods(m_awardIcon, data.GoodsId);
    }

    private void SetUpButtons(GetGoodsData data)
    {
        m_continueArea.SetActive(data is { Upgrade: false, NeedCloseButton: false });
        if (!data.Upgrade)
            (data.NeedCloseButton ? m_closeButton : m_continueArea).AddClick(CloseHandler);
        m_closeButton.SetActive(data is { NeedCloseButton: true, CloseButtonDelayTime: 0 });
        // A delay of 1500 keeps the button hidden for a second and a half. OnClose deletes the
        // timer, so it does not show the button after the screen has closed.
        if (data is { NeedCloseButton: true, CloseButtonDelayTime: > 0 and var delay })
            delayShowCloseButtonTimerId = TimerHeap.AddTimer(delay, 0, () => m_closeButton.SetActive(true));

        m_actionButton.SetShown(data.NeedActionButton);
        if (data.NeedCheckAds && m_actionGrey is not null)
            CallRepeatedly(0, GameCommon.COMMON_AD_REFRESHTIME, CheckActionAdvert);
    }

    private void CheckActionAdvert()
    {
        m_actionButton.Interactable = Tools.CanShowAd(ADScene.MainView);
        m_actionGrey?.SetGrey(!m_actionButton.Interactable);
    }

    /// <summary>
    /// The first call with data present sets the flag and returns true; while the flag stays set,
    /// further calls return false, so a double tap cannot run the callbacks twice.
    /// </summary>
    private bool TakeAnswer()
    {
        if (_isAnswered || goodsData is null)
            return false;
        return _isAnswered = true;
    }

    private void CloseHandler(SceneObject button)
    {
        if (goodsData is not { } data || !TakeAnswer())
            return;
        // The local keeps the data for the steps below even if a callback closes the screen and
        // OnClose clears the field.
        data.CallBackFunc?.Invoke();
        data.closeCallback?.Invoke(this);
        if (data.NeedMoveEffect)
            FlyToCounters(data);
        Mod.UI.CloseUIForm(UIFormId.GetGoodsForm);
    }

    private void FlyToCounters(GetGoodsData data)
    {
        if (GetAwardForm.Form is not { } flights)
        {
            data.moveEffectFinishedCallback?.Invoke();
            return;
        }
        // A flight takes a whole count, so a fraction in GoodsNum is cut off: 2.9 flies as 2.
        var goods = data.GoodsTeam
            ? Tools.DealGoodsTeamById(data.GoodsTeamId, data.GoodsTeamNum)
            : new() { [data.GoodsId] = (int)data.GoodsNum };
        foreach (var (goodsId, amount) in goods)
        {
            // One flight starts per kind, so a team of three kinds calls back three times. They
            // leave from the icon's place even for a team, for which ShowTeam loads no icon.
            flights.StartMove(
                m_awardIcon.Rectangle, goodsId, amount, data.moveEffectFinishedCallback, ResultMoveItem.UsualSpread);
        }
    }
}
