namespace VL2;

/// <summary>A backdrop that fades in, with a hidden developer switch for the role's invincibility.</summary>
public sealed class RankForm : GUIForm
{
    [Serialized] private Image back = null!, upback = null!, downback_0 = null!, downback_1 = null!;
    [Serialized] private CanvasGroup ainmaContainer_chilun = null!;
    [Serialized] private SceneObject debugBtn = null!;
    [Serialized] private Text debugTxt = null!;

    private readonly LoadedAssets loadedAsserts = new();

    /// <summary>The backdrop's pictures, which a change of background would swap.</summary>
    public IReadOnlyList<Image> Backgrounds => [back, upback, downback_0, downback_1];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        debugBtn.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetDebugInfo();
        // The switch replaces whatever else the button did.
        EventTriggerListener.Get(debugBtn).onClick = DebugHandler;
        ainmaContainer_chilun.Alpha = 0;
        ainmaContainer_chilun.TweenAlpha(1, 1.5f).OnComplete(() => ainmaContainer_chilun.Alpha = 1);
    }

    protected override void OnUnload() => loadedAsserts.Release();

    public void ChangeBgByLevelId(int levelId) { }

    public void OnClickClose() => Mod.UI.CloseUIForm(UIFormId.RankForm);

    private void SetDebugInfo() => debugTxt.Content = GameController.IfNotDeath ? "无敌:YES" : "无敌:NO";

    private void DebugHandler(SceneObject? sender)
    {
        GameController.IfNotDeath = !GameController.IfNotDeath;
        SetDebugInfo();
    }
}
