/*
 * Sells spins for adverts or keys and keeps the buttons in step with what is on offer. Both ways
 * go through StartSpin, and its answer decides whether the keys are charged or the free spin is
 * kept. The advert button's look follows from the free count and from whether an advert can be
 * shown, and CheckAds brings it up to date. OnInit prepares the price and the slots that the click
 * handlers rely on, and OnClose settles a spin that is still turning.
 */
namespace VL2;

/// <summary>The prize wheel. A spin costs keys, or an advert a few times a day.</summary>
public sealed partial class LuckyTurntableForm : RewardForm
{
    public const int FREE_TOTAL_COUNT = 3;

    public enum State
    {
        NORMAL = 0,
        NOAD = 1,
        NOCOUNT = 2,
    }

    [Serialized] private Text freeCountText = null!, needGemCountText = null!;
    [Serialized] private Button withAdBtn = null!;
    [Serialized] private SceneObject normalStat = null!, noAdState = null!, noTimeState = null!;
    [Serialized] private SceneObject withGemBtn = null!, closeBtn = null!, helpBtn = null!;

    private KeyPrice _price = null!;

    private static PlayerLuckTurnTableLocalData LocalData => Player.LuckTurnLocalData;

    public void OnClickWithAdBtn()
    {
        // Brings the day's count up to date before it is tested, as the form may have stood open
        // since the last check.
        CheckAds();
        if (_isStartSpin || ComputerState() != State.NORMAL)
            return;
        AdvertPlace.Turntable.ReportAsked();
        // Taken before the advert plays and given back in the callback if the wheel cannot start:
        // 3 goes to 2, then back to 3.
        LocalData.FreeCount--;
        UpdateFreeCountText();
        Tools.PlayVideoAdAndDisableInput(ADScene.MainView, _ =>
        {
            if (StartSpin())
            {
                AdvertPlace.Turntable.ReportWatched();
                SetUIByState(ComputerState());
            }
            else
            {
                // A wheel that has no prize to give takes no spin for it.
                LocalData.FreeCount++;
                UpdateFreeCountText();
            }
            Tools.EnableInput();
        });
    }

    public void OnClickWithGemBtn()
    {
        // The order matters: a lack of keys stops the chain before the wheel moves, and the keys
        // are paid only once StartSpin has succeeded.
        if (!_isStartSpin && _price.CanPayOrOpenShop() && StartSpin())
            _price.Pay(AssertChangeType.LEVEL_CONSUME);
    }

    public void OnClickHelpBtn() => Mod.UI.OpenUIForm(UIFormId.LuckyTurntableInfoForm);

    public void OnClickCloseBtn() => Close();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _price = new KeyPrice(needGemCountText, GameCommon.luckyTurnTableSpentGemsNum, GameCommon.COMMON_RED);
        // Only slots with a table row are kept for the draw; one without a row has no prize to
        // pay.
        _slotsInUse = TurntablePrize.Fill(slots);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Spins are measured from this rotation, so it is read before the buttons that start them
        // are wired.
        _originRotation = turntable.LocalRotation;
        Wiring.OnClick(withAdBtn.SceneObject, OnClickWithAdBtn);
        Wiring.OnClick(withGemBtn, OnClickWithGemBtn);
        Wiring.OnClick(helpBtn, OnClickHelpBtn);
        Wiring.OnClick(closeBtn, OnClickCloseBtn);
        _price.Show(Wiring);
        WatchAdverts(CheckAds);
        AnalyticsSender.Track("home", "luckydraw", "open", "");
    }

    protected override void OnClose(object? userData)
    {
        // Pays the prize of a wheel that is still turning, and does nothing if none is or the
        // prize was paid already.
        PayUnfinishedSpin();
        base.OnClose(userData);
    }

    protected override void OnUnload()
    {
        foreach (var slot in slots)
            slot.Release();
        base.OnUnload();
    }

    /// <summary>
    /// The count is tested first, so a player with no free spins left sees NOCOUNT even when no
    /// advert can be shown either.
    /// </summary>
    private static State ComputerState() =>
        LocalData.FreeCount < 1 ? State.NOCOUNT : Tools.CanShowAd(ADScene.MainView) ? State.NORMAL : State.NOAD;

    private void UpdateFreeCountText() => freeCountText.Content =
        Localised.Format(TextId.AdvertSpinsLeft, LocalData.FreeCount, FREE_TOTAL_COUNT);

    private void SetUIByState(State state)
    {
        normalStat.SetActive(state == State.NORMAL);
        noAdState.SetActive(state == State.NOAD);
        noTimeState.SetActive(state == State.NOCOUNT);
    }

    private void CheckAds()
    {
        LocalData.CheckNextDay();
        UpdateFreeCountText();
        withAdBtn.Interactable = Tools.CanShowAd(ADScene.MainView);
        SetUIByState(ComputerState());
    }

    private void ShowButtons(bool shown)
    {
        foreach (var button in (SceneObject[])[closeBtn, helpBtn, withAdBtn.SceneObject, withGemBtn])
            button.SetActive(shown);
    }
}
