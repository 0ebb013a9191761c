/*
 * Shows the play and back buttons while a level waits to start, then hints at steering while it
 * runs. OnOpen wires the events and calls WaitForPlay if the game has yet to start; Play announces
 * the start. BeginHinting sets the state to Game, at once for a revived run, otherwise when the
 * cut scene reaches 1. From then on OnTick decides what the hint shows. OnClose drops the wiring
 * and pending calls, ready for another opening.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Runs the play and back buttons of <see cref="TutorialGameStartForm"/>, then its steering hint.</summary>
public sealed class TutorialGameStartManager : Component, ITutorialHandOperate
{
    private const int MAX_TIME_COUNT = 4;

    // Until so many levels are finished, the hand stays in sight.
    private const int BeginnerLevels = 4;
    private const float HandLingerSeconds = 3;

    [Serialized] private SceneObject startWidget = null!, startGameBtn = null!, backGameBtn = null!;
    [Serialized] private SceneObject timeCountWidget = null!;
    [Serialized] private Image timeCountDownSprite = null!;
    [Serialized] private Text m_progressText = null!;
    [Serialized] private SteeringHint hint = null!;
    [Serialized] private TipStartController? m_tutorialTipController;

    private readonly ScreenWiring _wiring = new();
    private readonly LoadedAssets loadedAsserts = new();
    private TutorialState currentState;
    private bool m_isStartFromOriginPoint, ifPlayBtnClick, _isNormalLevel;
    private bool? m_showAreaState;

    public enum TutorialState { Null = 0, Tips = 1, Start = 2, TimeCount = 3, Game = 4, End = 5 }

    /// <summary>
    /// The tutorial level does not count: with 3 other levels finished the player is a beginner,
    /// with 4 no longer.
    /// </summary>
    private static bool IsBeginner => Player.GetPlayerFinishLevelCount(exceptTutorial: true) < BeginnerLevels;

    public void Init()
    {
        currentState = TutorialState.Null;
        m_progressText.SetShown(false);
        LowerOnTallScreen(startGameBtn, AboveHomeBar);
        LowerOnTallScreen(backGameBtn, BelowNotch);
        m_tutorialTipController?.Init(this);
    }

    public void OnOpen()
    {
        _wiring.On<GameCutScenePercentEventArgs>(OnCutScene);
        _wiring.On<ToClickGameStartEventArgs>(() =>
        {
            Tools.EnableInput();
            Play();
        });
        // The event may ask for the button after play was pressed; the flag keeps it hidden then.
        _wiring.On<GameStartButtonActiveEventArgs>(button => startWidget.SetActive(button.mActive && !ifPlayBtnClick));
        _wiring.OnClick(startGameBtn, Play);
        _wiring.OnClick(backGameBtn, () => LeaveLevel(this));
        _isNormalLevel = Player.GetLevelDifficulty(LevelId) == LevelDifficulty.NORMAL;
        if (GameState is GAMESTATE.Initialize or GAMESTATE.Reset or GAMESTATE.RebirthReset
            or GAMESTATE.OriginRebirthReset or GAMESTATE.Null)
            WaitForPlay();
        backGameBtn.SetActive(Tools.IsCanOperateBackToMenu());
        m_tutorialTipController?.Open();
    }

    public void OnTick()
    {
        if (currentState != TutorialState.Game)
            return;
        hint.FollowPointer();
        // Steering takes both a held pointer and a pointer on the hand. Without a tip controller
        // this is false throughout.
        bool isSteering = m_tutorialTipController is { PressDown: true } && hint.IsPointerOnHand;
        bool showsArea = _isNormalLevel && !isSteering;
        // The steps below run on a change alone. The state is null after an opening, which equals
        // neither true nor false, so the first tick of hinting gets through.
        if (showsArea == m_showAreaState)
            return;
        m_showAreaState = showsArea;
        // Drops a hide still waiting from the last change. Otherwise a player who let go after 1
        // second would see the hand return and vanish 2 seconds later.
        CancelCalls();
        hint.ShowSlideArea(showsArea);
        if (showsArea)
            hint.ShowHand();
        else if (!IsBeginner)
            CallAfter(HandLingerSeconds, hint.Hide);
    }

    public void OnClose()
    {
        _wiring.Clear();
        CancelCalls();
        m_tutorialTipController?.Reset();
        (ifPlayBtnClick, m_showAreaState) = (false, null);
    }

    public void Release() => loadedAsserts.Release();

    /// <summary>
    /// The three reports are left empty because OnTick polls PressDown instead.
    /// </summary>
    void ITutorialHandOperate.OnHanderDown() { }

    void ITutorialHandOperate.OnHandUp() { }

    void ITutorialHandOperate.EndHand() { }

    private void WaitForPlay()
    {
        (currentState, ifPlayBtnClick) = (TutorialState.Start, false);
        // True if either kind of revive is recorded. It decides whether the progress is shown and
        // whether Play begins the hints itself.
        m_isStartFromOriginPoint = Run.CurrentRebirthBoxData is not null || Run.CurrentOriginRebirth is not null;
        startWidget.SetActive(true);
        m_progressText.SetShown(m_isStartFromOriginPoint);
        m_progressText.Content = $"{Run.ProgressPercentage}%";
        hint.Hide();
        timeCountWidget.SetActive(false);
        // With MAX_TIME_COUNT at 4 this names Tutorial_Label_3.
        string picture = $"Tutorial_Label_{MAX_TIME_COUNT - 1}";
        loadedAsserts.ShowSprite(timeCountDownSprite, picture, AssetUtility.GetUISpriteAsset(picture));
    }

    private void Play()
    {
        // Both the button and ToClickGameStartEventArgs lead here, so the flag lets a start be
        // announced once per wait.
        if (ifPlayBtnClick)
            return;
        ifPlayBtnClick = true;
        startWidget.SetActive(false);
        backGameBtn.SetActive(false);
        Mod.Event.Fire(this, ClickGameStartButtonEventArgs.Make());
        // A revived run gets its hints now rather than waiting for the cut scene.
        if (m_isStartFromOriginPoint)
            BeginHinting();
    }

    private void OnCutScene(GameCutScenePercentEventArgs cutScene)
    {
        // Percent is a fraction, so 0.5 is ignored. The state check keeps later reports, or one
        // after a revive, from beginning the hints again.
        if (cutScene.Percent >= 1 && currentState != TutorialState.Game)
            BeginHinting();
    }

    private void BeginHinting()
    {
        currentState = TutorialState.Game;
        // Others first get the hand from OnTick, when the drag area is shown.
        if (IsBeginner)
            hint.ShowHand();
    }
}
