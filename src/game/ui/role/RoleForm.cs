/*
 * Shows one of two pages at a time. OnInit sets up both pages and leaves them hidden. A choice on
 * the button bar reaches ButtonBarSelectHandler, which stops the page held in currentUIController,
 * then begins and shows the chosen one. OnClose stops the current page and undoes the hooks of
 * OnOpen, so each opening wires the form afresh.
 */
namespace VL2;

/// <summary>The player's roles and pets, a page each, switched by a button bar.</summary>
public sealed class RoleForm : GUIForm
{
    private const float FadeInSeconds = 1.5f;

    [Serialized] private RoleShopViewRoleUIController? roleUIController;
    [Serialized] private RoleShopViewPetUIController? petUIController;
    [Serialized] private Image back = null!, upback = null!, downback_0 = null!, downback_1 = null!;
    [Serialized] private CanvasGroup ainmaContainer_chilun = null!;
    [Serialized] private SceneObject? goldBuyBtn;
    [Serialized] private UIButtonBar selectButtonBar = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly ScreenWiring _wiring = new();

    public IRoleShopChildViewUIController? currentUIController;

    /// <summary>The backdrop's pictures, which a change of background would swap.</summary>
    public IReadOnlyList<Image> Backgrounds => [back, upback, downback_0, downback_1];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Picking a row shows its details only once its page has been set up.
        roleUIController?.Init();
        petUIController?.Init();
        roleUIController?.Hide();
        petUIController?.Hide();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.OnClick(goldBuyBtn, () => GoldBuyBtnHandler(goldBuyBtn));
        selectButtonBar.Init([Localised.Text(TextId.RolesTab), Localised.Text(TextId.PetsTab)]);
        selectButtonBar.selectHandler = ButtonBarSelectHandler;
        // The fade starts from nothing at each opening, since the last one left the alpha at 1.
        ainmaContainer_chilun.Alpha = 0;
        ainmaContainer_chilun.TweenAlpha(1, FadeInSeconds).OnComplete(() => ainmaContainer_chilun.Alpha = 1);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        StopCurrent();
        // The handler goes before the bar is reset, so that no change of selection during the
        // reset can begin a page on a closing form.
        selectButtonBar.selectHandler = null;
        selectButtonBar.Reset();
        _wiring.Clear();
    }

    protected override void OnUnload() => loadedAsserts.Release();

    public void ButtonBarSelectHandler(int index)
    {
        StopCurrent();
        // Index 0 is the roles and any other index the pets, in the order of the labels given to
        // the bar in OnOpen. Choosing the current page again restarts it, with a new request for
        // its items.
        currentUIController = index == 0 ? roleUIController : petUIController;
        currentUIController?.Begin();
        currentUIController?.Show();
    }

    public void GoldBuyBtnHandler(SceneObject? obj) => Mod.UI.OpenUIForm(UIFormId.MoneyShopForm);

    public void OnClickClose() => Mod.UI.CloseUIForm(UIFormId.RoleForm);

    public void OnPlayerGoldNumChange() { }

    public void ChangeBgByLevelId(int levelId) { }

    /// <summary>
    /// Reset drops the listeners that the page's Begin added. Clearing the field makes a second
    /// call do nothing, as when the form closes before any page was chosen.
    /// </summary>
    private void StopCurrent()
    {
        currentUIController?.Hide();
        currentUIController?.Reset();
        currentUIController = null;
    }
}
