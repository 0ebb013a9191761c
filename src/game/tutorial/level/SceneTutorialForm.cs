using static VL2.RunScreen;

namespace VL2;

/// <summary>Starts the tutorial level, and teaches steering: the run crawls unless the pointer is held.</summary>
public sealed class SceneTutorialForm : GUIForm, ITutorialHandOperate
{
    private const float SlowSpeed = 0.05f;
    private const int mFrameCount = 2;

    // Seconds; a tune that is no further in resumes where it stopped.
    private const float EarliestSeek = 1;

    [Serialized] private SceneObject mStartWidget = null!, mStartButton = null!, m_PauseTxt = null!;
    [Serialized] private SceneObject? timeCountWidget;
    [Serialized] private SteeringHint hint = null!;
    [Serialized] private TipStartController m_tutorialController = null!;
    [Serialized] private List<ChangeParticleLayers> particle = [];

    private readonly ScreenWiring _wiring = new();
    private readonly LoadedAssets loadedAsserts = new();
    private TutorialStage m_stage;
    private FormType mType;
    private int _ticksToLesson;
    private bool mIsPause, ifFinishGame;
    private float mSoundTime;

    public enum TutorialStage { NONE = 0, PREPARE = 1, START = 2, PAUSE = 3, RESUME = 4, FINISH = 5 }

    public enum FormType { Start = 0, Tutorial = 1 }

    private static MenuMusicController Music => MenuMusicController.Instance;

    public void OnHanderDown()
    {
        if (m_stage != TutorialStage.PAUSE || ifFinishGame)
            return;
        OnResumeTime();
        m_stage = TutorialStage.START;
        m_PauseTxt.SetActive(false);
    }

    public void OnHandUp()
    {
        if (m_stage != TutorialStage.START)
            return;
        m_stage = TutorialStage.PAUSE;
        if (ifFinishGame)
            OnResumeTime();
        else
            WaitForPress();
    }

    public void EndHand()
    {
        OnResumeTime();
        ifFinishGame = true;
        Mod.UI.CloseUIForm(UIFormId.SceneTutorialForm);
        // A revive can bring the role past the last guide box a second time.
        if (Tools.IsNewPlayerGuideLevel())
            TutorialManager.Instance.EndCurrentStage();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_tutorialController.Init(this);
        timeCountWidget?.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var layers in particle)
            layers.ChangeLayer(Depth);
        m_tutorialController.Open();
        _wiring.On<OpenTutorialVideoEventArgs>(BeginLesson);
        _wiring.On<GameStartEventArgs>(OnGameStart);
        _wiring.On<GameStartButtonActiveEventArgs>(button => mStartWidget.SetActive(button.mActive));
        _wiring.OnClick(mStartButton, OnClickStart);
        Run.GuideLine = true;
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.PATHGUIDE));
        mStartWidget.SetActive(false);
        m_PauseTxt.SetActive(false);
        hint.Hide();
        hint.HideCirclePicture();
        Scenes.FindFirst<TutorialNoteScript>()?.PlayReady();
    }

    // The frame is added to the time kept after the lesson has acted on it: a slow-down within this tick, as when a
    // revived run restarts with the finger off, then counts the frame that the rail moves through, just as a lift
    // before the tick does; and a speed-up within it counts none, as a press before the tick does.
    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Teach();
        if (mIsPause)
            mSoundTime += elapseSeconds;
    }

    protected override void OnPause()
    {
        if (mType == FormType.Tutorial && Mod.UI.GetUIForm(UIFormId.PauseForm) is not { IsAvailable: true })
            OnResumeTime();
    }

    protected override void OnResume()
    {
        if (mType == FormType.Tutorial)
            WaitForPress();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        m_tutorialController.Reset();
        ifFinishGame = false;
        OnResumeTime();
    }

    protected override void OnUnload() => loadedAsserts.Release();

    // The track gives the steering back, with an EnableInputTrigger just before the lesson.
    private static void OnGameStart(GameStartEventArgs start)
    {
        if (start.StartType == GameStartEventArgs.GameStartType.ForceRun)
            InputController.instance?.EnableInput(false);
    }

    private void OnClickStart()
    {
        Mod.Event.Fire(this, ClickGameStartButtonEventArgs.Make());
        mStartWidget.SetActive(false);
    }

    private void BeginLesson()
    {
        (mType, _ticksToLesson) = (FormType.Tutorial, mFrameCount);
        OnPauseTime();
    }

    private void WaitForPress()
    {
        m_stage = TutorialStage.PAUSE;
        OnPauseTime();
        mStartWidget.SetActive(false);
        m_PauseTxt.SetActive(true);
        hint.ShowHand();
        hint.ShowSlideArea(false);
    }

    private void Teach()
    {
        if (_ticksToLesson > 0)
        {
            if (--_ticksToLesson == 0)
                WaitForPress();
            return;
        }
        if (m_stage == TutorialStage.NONE)
            return;
        hint.FollowPointer();
        if (m_stage == TutorialStage.START)
            hint.ShowSlideArea(!hint.IsPointerOnHand);
        else
            HoldBackRun();
    }

    private void HoldBackRun()
    {
        bool isRunning = GameState == GAMESTATE.Runing;
        ifFinishGame |= isRunning && BaseRole.theBall?.IfWinBeforeFinish == true;
        if (GameState == GAMESTATE.End || (isRunning && ifFinishGame))
            OnResumeTime();
        else if (isRunning)
            OnPauseTime();
    }

    // The finger moves while a frame is under way: a playing tune has already played it, but the rail has yet to move
    // through it, and OnTick then adds it to the time kept. So the time kept starts where the rail stands. A tune that
    // was held, as under the game's pause, has played none of a frame that the scene does not move in either.
    private void OnPauseTime()
    {
        if (Mod.Core.Speed == SlowSpeed)
            return;
        (mIsPause, Mod.Core.Speed, mSoundTime) = (true, SlowSpeed, Mod.Sound.GetMusicTime() - Clock.Delta);
        Music.PauseGameMusic();
    }

    private void OnResumeTime()
    {
        if (Mod.Core.Speed == 1)
            return;
        (mIsPause, Mod.Core.Speed) = (false, 1);
        if (Mod.Sound.GetMusicTime() >= EarliestSeek && mSoundTime >= EarliestSeek)
            Music.ResumeGameMusicOnRestart(mSoundTime);
        else
            Music.ResumeGameMusic();
    }
}
