/*
 * Runs the result screen from opening to closing. OnInit puts the panels away; OnOpen triggers the
 * centre-in clip and fills the labels from Result and Run; OnCenterInFinished starts the
 * percentage count and has the reward worked out. Whether the percentage counts up, is skipped or
 * has nothing to count, BringGoldIn comes next. Flags such as progressIncreasing tell OnClickBack
 * what is under way and can be cut short. Both OnClose and the Quitting event go to PayWhatIsOwed,
 * so leaving the screen early still reaches the payment step.
 */
namespace VL2;

/// <summary>Shows how a run went, pays what it earned, and offers the ways out of the level.</summary>
/// <remarks>
/// Its clips drive it: the centre comes in, the percentage counts, the gold counts, a gift may be opened, the
/// reward is claimed and flies off, and only then do the ways out appear.
/// </remarks>
public sealed partial class ResultForm : GUIForm
{
    private const float INCREASE_TIME = 0.7f;
    private const float BarFadeSeconds = 0.1f, GoldInDelay = 0.3f, RowSlideSeconds = 0.2f, SkipSpeed = 5;
    private const int Complete = 100, TallScreenDrop = 50;

    // The level whose result tells whether the player still needs the steering tips.
    private const int TipsLevel = 1;

    [Serialized] private StateAnimator m_animator = null!;
    [Serialized] private ResultUIAnimHandler m_animHandler = null!;
    [Serialized] private UIPersonalAssetsList m_assetsList = null!;
    [Serialized] private SceneObject m_center = null!;
    [Serialized] private Text m_levelName = null!, m_percent = null!, m_diamonds = null!, m_crowns = null!;
    [Serialized] private IncreaseSlider m_progressBar = null!;

    // Shown for a won run, for a lost one, for a new best and for a perfect run.
    [Serialized] private SceneObject[] m_whenWon = [], m_whenLost = [], m_whenBest = [], m_whenPerfect = [];

    private readonly EventSubscriptions _events = new();
    private PlayerLocalLevelData levelData = null!;
    /// <summary>
    /// Raised by CountProgress and dropped by FinishProgressCount, so a click ends only a count
    /// that is really running.
    /// </summary>
    private bool progressIncreasing;
    private Tween? increaseTweener;

    /// <summary>The crowns of the level whose result was shown last.</summary>
    public static int maxCrownNum { get; private set; } = InsideGameDataModule.CrownsInALevel;

    /// <summary>Whether the last run reached the end of its level.</summary>
    public static bool IsWon => Result.Progress >= Complete;

    private static ResultPageDataModule Result => ResultPageDataModule.Current;

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static GameTools Tools => GameTools.Instacne;

    private static Levels_levelTable? Level => Tables.Row<Levels_levelTable>(Result.LevelId);

    // A run that got nowhere beats nothing, even on a level never played before.
    private static bool IsNewBest => Math.Max(Run.PreMaxProgress, 0) < Result.Progress;

    /// <summary>
    /// Compares the gained counts, while ShowRun prints the collect counts, so the labels are not
    /// what decides a perfect run.
    /// </summary>
    private static bool IsPerfect =>
        Run.GainedCrowns >= Result.MaxCrownNum && Run.GainedDiamonds >= Result.MaxDiamondNum;

    /// <summary>
    /// CountProgress only starts its tween or timer and returns, so the reward is worked out while
    /// the percentage may still be rising.
    /// </summary>
    public void OnCenterInFinished()
    {
        CountProgress();
        WorkOutReward();
    }

    /// <summary>Ends whatever is counting, and hurries the clips.</summary>
    public void OnClickBack()
    {
        // Each skip writes the final figure and runs the step that the finished count would have
        // run, so a click shortens the sequence without dropping a stage.
        if (getGoldIncreasing)
            m_goldRoot.SkipIncrease();
        if (progressIncreasing)
            FinishProgressCount();
        if (getGoldIncreaseMulti)
            m_goldRoot.SkipIncreaseMulti();
        // Has to come after FinishProgressCount, which puts the speed back to 1 through
        // SettleProgress; set earlier, the hurry would be lost.
        m_animator.Speed = SkipSpeed;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
            Tools.AdapteSpecialScreen(m_assetsList.Transform.Rectangle, TallScreenDrop);
        m_goldRoot.Hide();
        m_goldRoot.moveItem.Init();
        m_levelRow.SetShown(false);
        m_awardRow.SetShown(false);
        m_noAdButton.SetActive(false);
        m_miniBag.Init();
        m_center.SetActive(false);
        // Hiding the goods before their Init does no harm, because Init looks for its items among
        // inactive objects too.
        m_getGoods.SetShown(false);
        m_getGoods.Init();
        m_animHandler.Init(this);
        m_assetsList.OnInit();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must be set before ShowRun, which prints it as the crown total. A level without a table
        // row falls back to the usual number of crowns.
        maxCrownNum = Level?.Crowns ?? InsideGameDataModule.CrownsInALevel;
        _events.Listen<ResultGetAwardFinishedEventArgs>(_ => ShowGiftContents());
        _events.Listen<ToClickGameReplayEventArgs>(_ => OnReplayTwoBtnClick());
        // The mark is written only while it is still below 1, so another perfect run on the same
        // level does not write it again.
        if (IsPerfect && Player.GetPlayerLevelData(Result.LevelId).IsPerfect < 1)
            Player.SetLevelIsPerfect(Result.LevelId, 1);
        if (Result.LevelId == TipsLevel)
            Result.ResetShowTutorial(Result.Progress);
        ChooseWaysOut();
        m_assetsList.OnOpen(UIPersonalAssetsList.ParentType.Result);
        Player.PlayerAllLocalData.CheckNeedSave();

        m_motivateRoot.SetShown(true);
        // The form can be opened again with the same gift box, which ignores clicks while isOpened
        // is set.
        m_motivateRoot.isOpened = false;
        // Belongs to GameDataModule's current level, whereas the rest of this method goes by
        // Result.LevelId.
        levelData = m_motivateRoot.ShowMotivateReward();
        m_animator.Speed = 1;
        m_animator.SetTrigger("centerIn");
        ShowRun();
        Tools.Quitting += PayWhatIsOwed;
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        m_assetsList.OnUpdate();
    }

    protected override void OnClose(object? userData)
    {
        // Detached before paying, so that a quit after closing does not call a closed form.
        Tools.Quitting -= PayWhatIsOwed;
        PayWhatIsOwed();
        base.OnClose(userData);
        CancelCalls();
        m_assetsList.OnClose();
        _events.Clear();
    }

    private static void ShowAll(SceneObject[] parts, bool shown) => Array.ForEach(parts, part => part.SetActive(shown));

    private static void SlideIn(Transform row, Transform from, Transform to, Action onArrival)
    {
        row.SetShown(true);
        row.Position = from.Position;
        row.TweenPosition(to.Position, RowSlideSeconds).OnComplete(onArrival);
    }

    private void ShowRun()
    {
        // Starts from the lower figure: with an old best of 40, a run of 65 opens at 40 and counts
        // up, while a run of 30 opens at 30 and stays there.
        ShowProgress(Math.Min(Run.PreMaxProgress, Result.Progress));
        m_levelName.Content = Result.LevelTitle;
        m_diamonds.Content = $"{Run.CurrentDiamondCollectCount}/{Result.MaxDiamondNum}";
        m_crowns.Content = $"{Run.CurrentCrownCollectCount}/{maxCrownNum}";
        ShowAll(m_whenWon, IsWon);
        ShowAll(m_whenLost, !IsWon);
        // A run that reaches the end shows the won parts instead, even when it is also a new best.
        ShowAll(m_whenBest, IsNewBest && !IsWon);
        ShowAll(m_whenPerfect, IsWon && IsPerfect);
    }

    private void ShowProgress(int percent)
    {
        ShowPercent(percent);
        m_progressBar.slider.FillAmount = (float)percent / Complete;
    }

    /// <summary>
    /// The cast cuts the fraction off, so 64.9 still reads 64% and the target figure appears only
    /// when the count gets there.
    /// </summary>
    private void ShowPercent(float percent) => m_percent.Content = $"{(int)percent}%";

    private void CountProgress()
    {
        // Without a new best there is nothing to count, so the final figure is set at once and a
        // short pause stands in for the count.
        if (!IsNewBest)
        {
            SettleProgress();
            CallAfter(GoldInDelay, BringGoldIn);
            return;
        }
        float from = Run.PreMaxProgress, to = Result.Progress;
        progressIncreasing = true;
        // The bar takes fractions and the label takes per cent: from 40 to 65 the bar runs from
        // 0.4 to 0.65 over the same 0.7 seconds.
        m_progressBar.StartIncrease(from / Complete, to / Complete, INCREASE_TIME, BarFadeSeconds);
        increaseTweener =
            Tween.Float(from, to, INCREASE_TIME, ShowPercent).WithTarget(this).OnComplete(FinishProgressCount);
        Mod.Sound.PlayUISound(SoundId.ProgressRise);
    }

    /// <summary>
    /// Reached both from the tween's own end and from a click. Killing the tween and the bar's
    /// animation first keeps them from writing over the settled figures.
    /// </summary>
    private void FinishProgressCount()
    {
        progressIncreasing = false;
        increaseTweener?.Kill();
        Tween.KillAll(m_progressBar.slider);
        SettleProgress();
        BringGoldIn();
    }

    /// <summary>
    /// Also returns the clips to normal speed, in case an earlier click had hurried them.
    /// </summary>
    private void SettleProgress()
    {
        ShowProgress(Result.Progress);
        m_animator.Speed = 1;
    }

    /// <summary>
    /// Needs levelData, which OnOpen fills, so it may run only once the form has opened.
    /// </summary>
    private void Track(string action, string value) =>
        AnalyticsSender.Track("game", $"s_{levelData.levelId}", action, value);
}
