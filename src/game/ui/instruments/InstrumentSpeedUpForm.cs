/*
 * Shows how much production speed-up is left and adds to it for keys or an advert. Both ways end
 * in AddTime, which credits the player data first and then, if the screen is still open, animates
 * the gain. While idle, Refresh reads the remaining time every second; StartIncrease suspends that
 * during the count-up and its completion resumes it. OnClose has to undo the subscription, the
 * repeated calls and the input block.
 */
namespace VL2;

/// <summary>Sells time in which the instruments produce more, for keys or for an advert.</summary>
public sealed class InstrumentSpeedUpForm : GUIForm
{
    private const float INCREASE_TIME = 0.5f, FADE_TIME = 0.1f;
    private const uint InputBlockMilliseconds = 10000;

    private static readonly Color TooDearColor = new(1, 0, 0, 1);

    [Serialized] private IncreaseSlider increaseSlider = null!;
    [Serialized] private ImageFade? cursorFade;
    [Serialized] private Image timeSlider = null!;
    [Serialized] private Text time = null!, buyText = null!, times = null!, tips = null!;
    [Serialized] private StateAnimator anim = null!;
    [Serialized] private SetUIGrey setUIGrey = null!;

    private State currentState;
    private Color buyTextColor;
    /// <summary>
    /// The time left just before the last addition, from which the count-up starts.
    /// </summary>
    private int preLeftTime;
    private Tween? increaseTweener;

    public enum State { Normal = 0, SpeedUp = 1 }

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static int Price => GameCommon.instrumentSpeedUpCostDiamound;
    private static int LeftTime => Player.ProductSpeedUpLeftTime();

    /// <summary>
    /// Never goes past the ceiling: with a ceiling of 100, a step of 30 and 80 left, 20 are added,
    /// and at 100 nothing.
    /// </summary>
    private static int AddableTime =>
        Math.Clamp(GameCommon.instrumentSpeedUpMaxTime - LeftTime, 0, GameCommon.instrumentSpeedUpTime);

    public void OnClickBuy()
    {
        // The ceiling is tested before the keys, so that no keys are spent when no time can be
        // added. Too few keys lead to the shop instead.
        if (AddableTime == 0)
        {
            StageTexts.Refuse(TextId.SpeedUpFull);
        }
        else if (Player.GetAllKeyNum() < Price)
        {
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
        }
        else
        {
            Player.ConsumeKey(Price, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
            AddTime();
        }
    }

    public void OnClickAdFree()
    {
        AdvertPlace.SpeedUp.ReportAsked();
        GameTools.Instacne.PlayVideoAdAndDisableInput(ADScene.NONE, scene =>
        {
            OnAdSuccess(scene);
            GameTools.Instacne.EnableInput();
            AdvertPlace.SpeedUp.ReportWatched();
        });
    }

    public void OnAdSuccess(ADScene scene) => AddTime();

    public void OnClickClose() => Mod.UI.CloseUIForm(UIFormId.InstrumentSpeedUpForm);

    protected override bool EnableInputAfterOpen() => true;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Saved before SetBuyTextColor can turn the text red, as it is the colour to go back to.
        buyTextColor = buyText.Color;
        buyText.Content = Price.ToString();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Mod.Event.Subscribe(GameGoodsNumChangeEventArgs.EventId, OnGoodsChange);
        times.Content = StageTexts.Format(TextId.SpeedUpFactor, GameCommon.instrumentAdProductFactor);
        tips.Content = StageTexts.Format(TextId.SpeedUpPeriod, GameCommon.instrumentSpeedUpTime);
        SetBuyTextColor();
        KeepRefreshing();
        // Opens in the animation that matches the time left: below one second counts as none, as
        // in Set.
        anim.SetTrigger(LeftTime < 1 ? "open" : "upOpen");
        CallRepeatedly(0, GameCommon.COMMON_AD_REFRESHTIME, CheckAds);
        Track("open");
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Mod.Event.Unsubscribe(GameGoodsNumChangeEventArgs.EventId, OnGoodsChange);
        CancelCalls();
        // Killing the tween skips its completion, which would have given input back, so that is
        // done here.
        if (increaseTweener is { IsAlive: true })
            GameTools.Instacne.EnableInput();
        increaseTweener?.Kill();
    }

    private static void Track(string action) => AnalyticsSender.Track("home", "earnFiveTimes", action, "");

    private static float ShareOfCeiling(int seconds) => (float)seconds / GameCommon.instrumentSpeedUpMaxTime;

    private void OnGoodsChange(object? sender, EventArgs e)
    {
        // Either kind of key matters, because the price is compared with GetAllKeyNum.
        if (e is GameGoodsNumChangeEventArgs { GoodsId: GameCommon.KEY_ID or GameCommon.FREE_KEY_ID })
            SetBuyTextColor();
    }

    private void SetBuyTextColor() => buyText.Color = Player.GetAllKeyNum() >= Price ? buyTextColor : TooDearColor;

    private void CheckAds() => setUIGrey.SetGrey(!GameTools.Instacne.CanShowAd(ADScene.MainView));

    private void KeepRefreshing()
    {
        Refresh();
        // The first call has just been made directly, so the repetition starts a second later.
        CallRepeatedly(1, 1, Refresh);
    }

    private void Refresh() => Set(LeftTime);

    private void Set(int leftTime)
    {
        timeSlider.FillAmount = ShareOfCeiling(leftTime);
        var state = leftTime < 1 ? State.Normal : State.SpeedUp;
        // Set runs every second, so the trigger fires only when the state changes; otherwise the
        // animation would be triggered each time.
        if (state != currentState)
            anim.SetTrigger(state == State.SpeedUp ? "up" : "idle");
        currentState = state;
        ShowTime(state == State.SpeedUp ? GameTools.Instacne.CommonTimeFormat(leftTime, colon: true) : "");
    }

    private void IncreaseSetter(float x) => ShowTime(GameTools.Instacne.CommonTimeFormat((long)x, colon: true));

    private void ShowTime(string text)
    {
        time.SetShown(true);
        time.Content = text;
        // Places the label at the end of the fill, measured from the bar's middle: a width of 400
        // filled to 0.75 gives 100, and an empty bar -200. FillAmount therefore has to be set
        // before this runs.
        var end = timeSlider.Rectangle.Size.X * (timeSlider.FillAmount - 0.5f);
        time.Rectangle.AnchoredPosition = time.Rectangle.AnchoredPosition with { X = end };
    }

    private void AddTime()
    {
        // Read before the addition, since afterwards the old value is gone.
        preLeftTime = LeftTime;
        Player.AddProductSpeedUpTime(AddableTime);
        // An advert may end after the screen has been closed.
        if (this.Exists() && IsAvailable)
            StartIncrease();
        Track("get");
    }

    private void StartIncrease()
    {
        // A refresh during the count-up would overwrite the running number with the final one.
        CancelCalls(Refresh);
        increaseTweener?.Kill();
        GameTools.Instacne.DisableInputForAWhile(InputBlockMilliseconds);
        var end = LeftTime;
        increaseTweener = Tween.Float(preLeftTime, end, INCREASE_TIME, IncreaseSetter)
            .WithEase(Ease.Linear)
            .WithTarget(this)
            .OnComplete(() =>
            {
                // Ends the input block early: the count-up takes half a second, the block was
                // asked for ten.
                GameTools.Instacne.EnableInput();
                KeepRefreshing();
            });
        increaseSlider.StartIncrease(ShareOfCeiling(preLeftTime), ShareOfCeiling(end), INCREASE_TIME, FADE_TIME);
        cursorFade?.StartFade(INCREASE_TIME, FADE_TIME);
    }
}
