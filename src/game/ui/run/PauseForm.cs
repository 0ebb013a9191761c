/*
 * Offers two ways out of a pause. The level button closes the form and leaves the level, while the
 * resume button hides both buttons and starts CountTime, which fires the resume event at zero and
 * closes the form. RefreshOpenForm brings back the state with buttons and no countdown, both on
 * opening and when a common dialog appears. The open and close events fired here tell RuntimeForm
 * when to hide and show its pause button.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>The screen over a paused run, which leaves the level or counts down to playing on.</summary>
public sealed class PauseForm : GUIForm
{
    private const float CountDownSeconds = 3;

    private static readonly Edges BackgroundBorder = new(2, 2, 2, 2);

    [Serialized] private Image background = null!;
    [Serialized] private Text pauseTxt = null!, timeTxt = null!;
    [Serialized] private SceneObject resumeBtn = null!, levelBtn = null!;

    private readonly ScreenWiring _wiring = new();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (background.Sprite is { } sprite)
            background.Sprite = ViewTools.CreateNewSpriteFromSource(sprite, BackgroundBorder);
        timeTxt.Content = "";
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefreshOpenForm();
        pauseTxt.Content = Localised.Text(TextId.PauseTitle);
        _wiring.OnClick(levelBtn, LevelBtnClickHandler);
        _wiring.OnClick(resumeBtn, ResumeBtnClickHandler);
        _wiring.On<UIMod.OpenSuccessEventArgs>(OnOpenCommonDialogFormSuccess);
        Mod.Event.Fire(this, UIFormOpenEvent.Make(UIFormId.PauseForm));
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        StopCountDown();
        Mod.Event.Fire(this, UIFormCloseEvent.Make(UIFormId.PauseForm));
    }

    /// <summary>
    /// A dialog that opens during the countdown cancels it, so the run does not resume behind the
    /// dialog; the player has to press resume again.
    /// </summary>
    private void OnOpenCommonDialogFormSuccess(UIMod.OpenSuccessEventArgs opened)
    {
        if (opened.UIForm.Logic is CommonDialogForm)
            RefreshOpenForm();
    }

    private void RefreshOpenForm()
    {
        StopCountDown();
        resumeBtn.SetActive(true);
        levelBtn.SetActive(Tools.IsCanOperateBackToMenu());
    }

    private void StopCountDown()
    {
        StopRoutines();
        timeTxt.Content = "";
    }

    private void LevelBtnClickHandler()
    {
        Mod.UI.CloseUIForm(UIFormId.PauseForm);
        LeaveLevel(this);
    }

    private void ResumeBtnClickHandler()
    {
        // With both buttons gone, a second press cannot start another countdown beside the first.
        resumeBtn.SetActive(false);
        levelBtn.SetActive(false);
        pauseTxt.Content = "";
        if (IsAvailable)
            StartRoutine(CountTime());
    }

    private IEnumerator CountTime()
    {
        for (float remaining = CountDownSeconds; remaining > 0;)
        {
            // Unscaled time keeps the countdown independent of the game's time scale. The text is
            // rounded, not cut: 3 stands until about 2.5 seconds remain, 2 until 1.5, 1 until 0.5,
            // then 0. Math.Max ends a long frame at exactly zero.
            remaining = Math.Max(0, remaining - Clock.UnscaledDelta);
            timeTxt.Content = remaining.ToString("0");
            yield return null;
        }
        // The resume event goes out before the form closes. Closing leads to OnClose, which stops
        // the form's routines, this one included, so no step should follow it.
        Mod.Event.FireNow(this, GameResumeEventArgs.Make());
        Mod.UI.CloseUIForm(UIFormId.PauseForm);
    }
}
