/*
 * Finds the dialog's labels, buttons and images by name, fills them with one question and runs the
 * caller's handler for the button that is pressed. Init comes first, since BindData, OnOpen and
 * OnClose all work on the parts that it keeps. OnOpen and OnClose add and remove the clicks around
 * each showing, while BindData sets texts, layout, tint and handlers. Both buttons end in Answer.
 */
using static VL2.CommonDialogUtil;

namespace VL2;

/// <summary>Fills the yes-or-no dialog and answers its buttons.</summary>
public sealed class CommonDialogController : Component
{
    private const string BackSprite = "levelback_-1";

    private static readonly Color InGameTint = new(0, 0, 0, 0.5f);

    private readonly LoadedAssets loadedAsserts = new();
    private Button yesBtn = null!, cancelBtn = null!;
    private Text yesLabel = null!, cancelLabel = null!, messageLabel = null!;
    private Image backGround = null!;
    /// <summary>
    /// The yes button's place in the layout, read once in Init before BindData can move the button,
    /// so that a two-button question can put it back.
    /// </summary>
    private Vector3 yesBtnLocalPos;

    public Action? OnYesCallBack { get; set; }
    public Action? OnNoCallBack { get; set; }
    public string? Message { get; set; } = "";
    public bool IfAutoClose { get; set; } = true;

    /// <summary>The panel behind the message.</summary>
    public Image upback { get; private set; } = null!;

    public void Init()
    {
        var parts = ViewTools.CollectAllGameObjects(SceneObject);
        messageLabel = Part<Text>("MessageLabel");
        (yesBtn, cancelBtn) = (Part<Button>("YesBtn"), Part<Button>("CancelBtn"));
        (yesLabel, cancelLabel) = (Part<Text>("YesLabel"), Part<Text>("CancelLabel"));
        (backGround, upback) = (Part<Image>("MainUI"), Part<Image>("upback"));
        yesBtnLocalPos = yesBtn.Transform.LocalPosition;

        T Part<T>(string name) where T : Component => parts[name].GetComponent<T>()!;
    }

    public void BindData(
        string? msg, ShowType showType, string? yesStr, string? noStr, Action? onYes, Action? onNo, ShowStyle style,
        bool ifAutoClose)
    {
        messageLabel.Content = Message = msg;
        (yesLabel.Content, cancelLabel.Content) = (yesStr, noStr);

        var asks = showType == ShowType.YesNo;
        cancelBtn.SetShown(asks);
        // With a layout place of (-150, -80, 0), YesNo gives just that, while Yes, which hides the
        // other button, gives (0, -80, 0).
        yesBtn.Transform.LocalPosition = asks ? yesBtnLocalPos : yesBtnLocalPos with { X = 0 };
        OnYesCallBack = onYes;
        if (asks)
            OnNoCallBack = onNo;

        // A style other than these two keeps the present tint.
        backGround.Color = style switch
        {
            ShowStyle.IN_GAME => InGameTint,
            ShowStyle.IN_MENU => Color.White,
            _ => backGround.Color,
        };
        IfAutoClose = ifAutoClose;
    }

    public void OnOpen()
    {
        yesBtn.AddClick(OnYesBtnClick);
        cancelBtn.AddClick(OnNoBtnClick);
    }

    public void OnClose()
    {
        yesBtn.RemoveClick(OnYesBtnClick);
        cancelBtn.RemoveClick(OnNoBtnClick);
        Clear();
    }

    public void OnYesBtnClick(SceneObject obj) => Answer(OnYesCallBack);

    public void OnNoBtnClick(SceneObject obj) => Answer(OnNoCallBack);

    public void CloseUI() => Mod.UI.CloseUIForm(UIFormId.CommonDialogForm);

    /// <summary>
    /// Run on every close, so a closed dialog does not hold on to its caller's objects.
    /// </summary>
    public void Clear() => OnYesCallBack = OnNoCallBack = null;

    public void Release() => loadedAsserts.Release();

    public void ChangeBack()
    {
        // The sprite arrives later, when ShowSprite checks the image once more; Release gives it
        // back.
        if (backGround.Exists())
            loadedAsserts.ShowSprite(backGround, BackSprite, AssetUtility.GetUISpriteAsset(BackSprite));
    }

    /// <summary>Every level has the same background.</summary>
    public void ChangeBgByLevelId(int levelId) { }

    /// <summary>
    /// The handler runs before the close, so an exception in it leaves the dialog open. IfAutoClose
    /// is read afterwards, which lets the handler still change it. A null handler only closes.
    /// </summary>
    private void Answer(Action? action)
    {
        action?.Invoke();
        if (IfAutoClose)
            CloseUI();
    }
}
