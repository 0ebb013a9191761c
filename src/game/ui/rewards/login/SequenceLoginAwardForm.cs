/*
 * Builds an item for each row of the award table and lets the player claim the day that is due,
 * with a factor of 3 after an advert. Pages count from 0 and table ids are taken to count from 1,
 * so page 4 describes row 5. OnOpen moves to the next day, and later page changes redraw the
 * screen through OnPageChangeFinished. Claims go through GetGoods, which sets m_isGotGoods;
 * OnClose uses that flag to choose the visit count for the leaving break.
 */
namespace VL2;

/// <summary>The login awards, a page a day. The next one may be claimed once each calendar day.</summary>
public sealed class SequenceLoginAwardForm : RewardForm
{
    private const int LeaveFormPluginAdId = PluginAdId.LeaveLoginAward;
    private const int AdvertFactor = 3;
    private const int ReportedPage = 6;

    private static WorldCount m_leaveFormTotalTime;

    [Serialized] private SceneObject m_getBtn = null!, hadGetTips = null!, timeTipsRoot = null!;
    [Serialized] private Text timeTips = null!, desc = null!;
    [Serialized] private SceneObject m_getAdBtn = null!, emptyItem = null!;
    [Serialized] private SequenceLoginAwardItem m_awardItem = null!;
    [Serialized] private Transform m_container = null!;
    [Serialized] private SnapScrollView snapScrollView = null!;
    [Serialized] private SceneObject leftPage = null!, rightPage = null!;

    private readonly List<SequenceLoginAwardItem> m_AwardItemList = [];
    /// <summary>
    /// Set by GetGoods, then read and reset by DealLeaveformPluginAd, so a reopened form starts
    /// afresh.
    /// </summary>
    private bool m_isGotGoods;

    private static PlayerLocalSequenceLoginData Days => Player.SequenceLoginData;

    public void GetHandler() => ClaimAndClose(1);

    /// <summary>Leaving takes an award that is due, so that none is missed.</summary>
    public void OnClickClose()
    {
        // An award taken here sets m_isGotGoods as a button claim does, so the leaving break is
        // judged by the true visit count.
        if (!Days.HadGetToday())
            GetGoods(1);
        Close();
    }

    public void OnClickLeft()
    {
        snapScrollView.PrePage();
        UpdatePageButton();
    }

    public void OnClickRight()
    {
        snapScrollView.NextPage();
        UpdatePageButton();
    }

    public void GetAdBtnHandler()
    {
        AdvertPlace.LoginAward.ReportAsked();
        Tools.PlayerVideoAd(ADScene.SequenceLogin, OnAdSuccess);
    }

    public void ToShowGetButton() => m_getBtn.SetActive(true);

    /// <summary>Claims the next day, whichever page is in view.</summary>
    public void GetGoods(int facotr)
    {
        m_AwardItemList.Find(item => item.CanGet())?.GetGoods(facotr);
        m_isGotGoods = true;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        InitUI();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        snapScrollView.PageChangeStart += OnPageChangeStart;
        snapScrollView.PageChangeFinished += OnPageChangeFinished;
        Wiring.OnClick(m_getBtn, GetHandler);

        // FindIndex gives -1 when no day can be claimed; adding 1 makes that 0, which fails the
        // pattern and skips the reports. Index 4 is reported as day 5.
        if (m_AwardItemList.FindIndex(item => item.CanGet()) + 1 is > 0 and var day)
        {
            TelvoUtils.Report_veloria2_games_pageshow(ReportedPage, button: 0, action: 1, days: day);
            AnalyticsSender.Track("menu", "sign", "get", day.ToString());
        }

        snapScrollView.SetPage(Days.NowIndex);
        // Called directly so that the opening page gets its description, buttons and highlight
        // without waiting for a page change.
        OnPageChangeFinished(snapScrollView.CurrentPage);
        if (Days.HadGetToday())
            StartRoutine(CheckForNextDay());
        Player.PlayerRecordData.AddOpenSequenceLoginAwardFormCount();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // These handlers are not held by Wiring, so they are removed here; otherwise each
        // reopening would add them once more.
        snapScrollView.PageChangeStart -= OnPageChangeStart;
        snapScrollView.PageChangeFinished -= OnPageChangeFinished;
        DealLeaveformPluginAd();
        Mod.Event.Fire(this, UIFormCloseEvent.Make(UIFormId.SequenceLoginAwardForm));
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.SequenceLoginAwardForm));
    }

    protected override void OnUnload()
    {
        foreach (var item in m_AwardItemList)
            item.Release();
        base.OnUnload();
    }

    private static void ClearLeaveFormPluginAdData() => m_leaveFormTotalTime.Value = 0;

    private void InitUI()
    {
        AddSpacer();
        foreach (var row in Tables.Rows<SequenceLoginAward_table>())
        {
            var item = m_awardItem.Instantiate(m_container);
            item.SceneObject.Name = m_AwardItemList.Count.ToString();
            item.SetShown(true);
            m_AwardItemList.Add(item);
            item.Init();
            item.SetData(row.Id);
        }
        AddSpacer();
        m_awardItem.SetShown(false);
        snapScrollView.Init();

        // The spacers let the first and the last day rest in the middle.
        void AddSpacer() => emptyItem.Instantiate(m_container).SetActive(true);
    }

    private void OnPageChangeStart()
    {
        foreach (var item in m_AwardItemList)
            item.ShowSelectGo(false);
    }

    private void OnPageChangeFinished(int page)
    {
        RefreshDesc(page + 1);
        RefreshButton();
        UpdatePageButton();
        m_AwardItemList[page].ShowSelectGo(true);
    }

    private void RefreshDesc(int tableId)
    {
        if (Tables.Row<SequenceLoginAward_table>(tableId) is { } row)
            desc.Content = Tools.GetGoodsTeamDesc(row.GoodTeamIds);
    }

    private void RefreshButton()
    {
        // Stops the countdown of the page seen before. Without this each refresh could add another
        // timer, and an old one would write over the text of a page further ahead.
        CancelCalls(RefreshTime);
        // With next at 4, page 4 can be claimed unless today's award has been taken, in which case
        // it counts down the time left today; page 5 and beyond show a number of days instead.
        var (page, next) = (snapScrollView.CurrentPage, Days.NowIndex);
        var isTaken = Days.GetAwardRecord(page) == PlayerLocalSequenceLoginData.Taken;
        var isDue = page == next && !Days.HadGetToday();
        hadGetTips.SetActive(isTaken);
        m_getBtn.SetActive(isDue);
        m_getAdBtn.SetActive(false);
        timeTipsRoot.SetActive(!isTaken && !isDue);

        if (page == next)
        {
            RefreshTime();
            CallRepeatedly(1, 1, RefreshTime);
        }
        else if (!isTaken)
        {
            if (page < next)
                Log.Error("有该领而未领取的登录奖励");
            // The next day counts as one, so with next at 4, page 6 gives 6 - 4 + 1 = 3.
            timeTips.Content = Localised.Format(TextId.LoginAwardsAway, page - next + 1);
        }
    }

    private void RefreshTime() => timeTips.Content = Tools.GetLeftTimeToday();

    private void UpdatePageButton()
    {
        leftPage.SetActive(!snapScrollView.IsFirstPage());
        rightPage.SetActive(!snapScrollView.IsLastPage());
    }

    /// <summary>
    /// Runs only when today's award was already taken at opening, and looks once a second for that
    /// to lapse. It then refreshes the items and buttons in place, so the new day can be claimed
    /// without reopening. Closing the form stops it through the base.
    /// </summary>
    private IEnumerator CheckForNextDay()
    {
        do
            yield return Wait.Seconds(1);
        while (Days.HadGetToday());

        foreach (var item in m_AwardItemList)
            item.RefreshState();
        RefreshButton();
        RefreshDesc(snapScrollView.CurrentPage + 1);
    }

    private void OnAdSuccess(ADScene adScen)
    {
        ClaimAndClose(AdvertFactor);
        AdvertPlace.LoginAward.ReportWatched();
    }

    private void ClaimAndClose(int factor)
    {
        GetGoods(factor);
        Close();
    }

    // Who leaves without an award may get a break at once; who took one, only every so many visits.
    private bool DealLeaveformPluginAd()
    {
        m_leaveFormTotalTime.Value++;
        // A visit without a claim passes int.MaxValue, which no visit threshold can exceed. After
        // a claim the true count is passed, such as 3 on the third visit since the last reset.
        var visits = m_isGotGoods ? m_leaveFormTotalTime.Value : int.MaxValue;
        m_isGotGoods = false;
        return Player.PluginAdController.BreakIfDue(LeaveFormPluginAdId, visits, ClearLeaveFormPluginAdData);
    }
}
