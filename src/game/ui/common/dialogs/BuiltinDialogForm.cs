/*
 * Keeps a single dialog object, made from a built-in template by the first OpenDialog and held
 * until Destory. Open stores the parameters, shows the panel that ShowType names and pauses the
 * game if asked to. Close lifts that pause, blanks the panels and hides the object, so a dialog
 * that paused the game has to be closed or destroyed for play to go on. RealDestroy is a coroutine
 * and does its work only while it is being run.
 */
namespace VL2;

/// <summary>The start-up screen of messages, progress and alerts, which needs no bundle, table or UI group.</summary>
public sealed class BuiltinDialogForm : Component
{
    private const string TemplatePath = "Builtin/UI/BuiltinDialogForm";
    private const float FadeSeconds = 1;

    private static WorldLocal<SceneObject> s_DialogForm;
    private static WorldLocal<BuiltinDialogForm> s_current;

    [Serialized] private SceneObject m_InfoUI = null!, m_SubAlertUI = null!, m_ProgressBar = null!;
    [Serialized] private Text m_InfoTxt = null!, m_HeadText = null!, m_VersionText = null!;
    [Serialized] private Text m_AlertText = null!, m_ConfirmText = null!, m_CancelText = null!;
    [Serialized] private Button m_ConfirmBtn = null!, m_CancelBtn = null!;
    [Serialized] private Text m_ProgressInfoText = null!;
    [Serialized] private Image m_ProgressBarFore = null!;

    // Where the confirm button stands beside a cancel button, and the width of a full bar.
    [Serialized] private float m_ConfirmBtnPosX, m_ProgressLength;

    /// <summary>
    /// The parameters of the latest Open, except that PauseGame stays true from an earlier one
    /// until Close.
    /// </summary>
    private BuiltinDialogParams m_dialogParams;
    private Action<object?>? m_OnClickConfirm, m_OnClickCancel;

    public static BuiltinDialogForm? Current => s_current.Value;

    /// <summary>Shows the dialog, or changes what it shows.</summary>
    public static bool OpenDialog(BuiltinDialogParams dialogParams)
    {
        if (s_DialogForm.Value is not { } dialog)
        {
            // Nothing is stored when the template is missing, so the next call tries to load it
            // again.
            if (BuiltIn.Load<SceneObject>(TemplatePath) is not { } template)
            {
                Log.Error("The BuiltinDialogForm asset load failed.");
                return false;
            }

            s_DialogForm.Value = dialog = template.Instantiate(Vector3.Zero, Quaternion.Identity);
            dialog.Transform.LocalScale = Vector3.One;
            dialog.GetOrAddComponent<Canvas>().Mode = CanvasMode.Overlay;
            dialog.SetActive(true);
        }
        // The component is looked up once for each dialog object; Destory clears both references
        // together, so neither outlives the other.
        return (s_current.Value ??= dialog.GetComponent<BuiltinDialogForm>()!).Open(dialogParams);
    }

    public static void Destory()
    {
        // Closing first lifts a pause that the dialog still holds, which could not be done through
        // Current afterwards.
        Current?.Close();
        s_DialogForm.Value?.Destroy();
        (s_current.Value, s_DialogForm.Value) = (null, null);
    }

    /// <summary>Fades the dialog away, then destroys it.</summary>
    public static IEnumerator RealDestroy()
    {
        Current?.SceneObject.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, FadeSeconds);
        // Waits as long as the fade takes, so the dialog is not destroyed while still visible.
        // Without a dialog the wait still runs and Destory finds nothing to do.
        yield return Wait.Seconds(FadeSeconds);
        Destory();
    }

    public bool Open(BuiltinDialogParams userData)
    {
        // Close goes by the latest parameters only, so an earlier pause would otherwise last for ever.
        m_dialogParams = userData with { PauseGame = userData.PauseGame || m_dialogParams.PauseGame };
        switch (userData.ShowType)
        {
            case BuiltinDialogShowType.Alert: ShowAlertInfo(); break;
            case BuiltinDialogShowType.ProgreeBar: ShowProgressInfo(); break;
            case BuiltinDialogShowType.Info: ShowInfo(); break;
        }
        // Looks at the new request only, since a pause carried over is already in force. If one
        // Open pauses and the next does not, the game is not paused twice, yet Close still resumes
        // it.
        if (userData.PauseGame)
            Mod.Core.Pause();
        return true;
    }

    public void Close()
    {
        if (m_dialogParams.PauseGame)
            Mod.Core.Resume();
        // Keeps a second Close, such as the one in Destory, from resuming a game that something
        // else has paused since.
        m_dialogParams.PauseGame = false;
        CloseInfo();
        CloseProgressInfo();
        CloseAlertInfo();
        SceneObject.SetActive(false);
    }

    public void ShowInfo()
    {
        ShowOnly(m_InfoUI);
        m_InfoTxt.Content = m_dialogParams.InfoMessage;
        m_HeadText.Content = Mod.Localization.Get("PreloadProcedure.AlertHead");
        m_VersionText.Content = $"{Mod.Resource.ApplicableVersion}.{Mod.Resource.InternalVersion}";
    }

    public void ShowProgressInfo()
    {
        ShowOnly(m_ProgressBar);
        m_ProgressInfoText.Content = m_dialogParams.ProgreeMessage;
        // Progress is a share of the full width: 0.25 of a length of 400 gives 100. It is not
        // clamped here, so callers have to keep it between 0 and 1.
        m_ProgressBarFore.Rectangle.SetSize(Axis.X, m_ProgressLength * m_dialogParams.Progress);
    }

    public void ShowAlertInfo()
    {
        ShowOnly(m_SubAlertUI);
        m_AlertText.Content = m_dialogParams.AlertMessage;
        m_ConfirmText.Content = Label(m_dialogParams.ConfirmText, "BuiltinDialog.ConfirmButton");
        m_CancelText.Content = Label(m_dialogParams.CancelText, "BuiltinDialog.CancelButton");
        SetHandlers(m_dialogParams.OnClickConfirm, m_dialogParams.OnClickCancel);
        // Has to follow SetHandlers, which sets the m_OnClickCancel tested here. Without a cancel
        // handler the confirm button goes to x = 0 instead of its place beside the other button.
        PlaceConfirm(m_OnClickCancel is null ? 0 : m_ConfirmBtnPosX);

        static string? Label(string? given, string key) =>
            string.IsNullOrEmpty(given) ? Mod.Localization.Get(key) : given;
    }

    /// <summary>
    /// A click leaves the dialog as it is, so the handler has to close it or open the next message.
    /// </summary>
    public void OnConfirmButtonClick() => m_OnClickConfirm?.Invoke(m_dialogParams.UserData);

    public void OnCancelButtonClick() => m_OnClickCancel?.Invoke(m_dialogParams.UserData);

    public void ShowProgressContent(string? content)
    {
        m_InfoTxt.SetShown(true);
        m_InfoTxt.Content = content;
    }

    public void SetMessage(string? message) => m_AlertText.Content = message;

    /// <summary>
    /// Leaves the other panels alone, unlike ShowProgressInfo, so an alert's text can stay in view
    /// with the bar.
    /// </summary>
    public void ShowUpdateUI()
    {
        m_ConfirmBtn.SetShown(false);
        m_CancelBtn.SetShown(false);
        m_ProgressBar.SetActive(true);
    }

    /// <summary>Ends the info text with one dot more than the index.</summary>
    public void AnimationKeyFrame(int index)
    {
        var text = m_InfoTxt.Content;
        if (text.Length == 0)
            return;
        // Cuts the text at its first dot so that dots do not pile up from one key frame to the
        // next: "Loading.." with index 2 becomes "Loading...". A dot at the very start does not
        // count, as cutting there would leave no words.
        var words = text.IndexOf('.') is > 0 and var dot ? text[..dot] : text;
        m_InfoTxt.Content = words + new string('.', Math.Max(0, index + 1));
    }

    public void CloseProgressInfo() => Blank(m_ProgressBar, m_ProgressInfoText);

    public void CloseInfo() => Blank(m_InfoUI, m_InfoTxt);

    public void CloseAlertInfo()
    {
        Blank(m_SubAlertUI, m_AlertText, m_ConfirmText, m_CancelText);
        SetHandlers(null, null);
        // Undoes the x = 0 that an alert without a cancel button sets.
        PlaceConfirm(m_ConfirmBtnPosX);
    }

    private static void Blank(SceneObject panel, params ReadOnlySpan<Text> texts)
    {
        panel.SetActive(false);
        foreach (var text in texts)
            text.Content = "";
    }

    private void ShowOnly(SceneObject shown)
    {
        // Sets each panel rather than just the wanted one, which also hides what an earlier Open
        // left showing.
        foreach (var panel in (ReadOnlySpan<SceneObject>)[m_InfoUI, m_SubAlertUI, m_ProgressBar])
            panel.SetActive(panel == shown);
    }

    /// <summary>
    /// A button shows only while it has a handler. Passing null for both hides them and lets go of
    /// the caller's delegates.
    /// </summary>
    private void SetHandlers(Action<object?>? confirm, Action<object?>? cancel)
    {
        (m_OnClickConfirm, m_OnClickCancel) = (confirm, cancel);
        m_ConfirmBtn.SetShown(confirm is not null);
        m_CancelBtn.SetShown(cancel is not null);
    }

    private void PlaceConfirm(float x) => m_ConfirmBtn.Transform.SetLocalPositionX(x);
}
