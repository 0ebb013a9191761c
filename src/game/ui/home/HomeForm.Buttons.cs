/*
 * Ties the home screen's buttons and red points to their handlers. Clicks and RedPoints pair
 * objects with handlers, and WireButtons and UnwireButtons walk the same pairs, so an entry added
 * to either list is both attached and detached. Most button handlers open a form, while the red
 * point handlers answer whether a point is needed, the root one by asking the other three.
 */
namespace VL2;

public sealed partial class HomeForm
{
    [Serialized] private SceneObject? m_levelDebugEntry;
    [Serialized] private SceneObject m_cup0Tips = null!;
    [Serialized] private SceneObject m_cup1Tips = null!;
    [Serialized] private SceneObject m_luckyTurntableEntry = null!;
    [Serialized] private RedPointBehaviour? m_rootRedPoint;
    [Serialized] private RedPointBehaviour? m_exchangeStoreRedPoint;
    [Serialized] private RedPointBehaviour? m_shopRedPoint;
    [Serialized] private RedPointBehaviour? m_giftRedPoint;

    private (SceneObject? Button, EventTriggerListener.VoidDelegate Handler)[] Clicks =>
    [
        (m_viewport.SceneObject, ItemBtnHandler),
        (m_leftArrow, LeftDirctionHandler),
        (m_rightArrow, RightDirctionHandler),
        (m_levelDebugEntry, LevelDebuEnterHandler),
        (m_cup0Tips, OnClickCupTips),
        (m_cup1Tips, OnClickCupTips),
        (m_luckyTurntableEntry, OnClickLuckyTurntableEntry),
    ];

    private (RedPointBehaviour? Point, RedPointBehaviour.IsNeedHandler Handler)[] RedPoints =>
    [
        (m_rootRedPoint, OnRootRedPointHandler),
        (m_exchangeStoreRedPoint, OnExchangeStoreRedPointHandler),
        (m_shopRedPoint, OnShopRedPointHandler),
        (m_giftRedPoint, OnGiftRedPointHandler),
    ];

    public void ShopBtnHander()
    {
        if (Mod.UI.GetUIForm(UIFormId.ShopForm) is not IActiveForm shop)
            return;

        shop.ShowForm(0);
        // Counted only when the shop form was there to show. OnShopRedPointHandler reads this
        // count and stops asking for a point once it reaches 2.
        OPEN_COUNT++;
    }

    public void ExchangeStoreBtnHander() => Mod.UI.OpenUIForm(UIFormId.ExchangeStoreForm);

    public void SettingBtnHander() => Mod.UI.OpenUIForm(UIFormId.GameSettingForm);

    public void RoleBtnHander() => Mod.UI.OpenUIForm(UIFormId.RoleForm);

    private void WireButtons()
    {
        foreach (var (button, handler) in Clicks)
            button?.AddClick(handler);
        foreach (var (point, handler) in RedPoints)
            point?.mIsNeedHandler += handler;
    }

    private void UnwireButtons()
    {
        foreach (var (button, handler) in Clicks)
            button?.RemoveClick(handler);
        // The pairs are built anew on this read, yet -= finds the handlers, because delegates to
        // the same method on the same target compare equal.
        foreach (var (point, handler) in RedPoints)
            point?.mIsNeedHandler -= handler;
    }

    private void LeftDirctionHandler(SceneObject button) => LeftMoveHandle();

    private void RightDirctionHandler(SceneObject button) => RightMoveHandle();

    private static void LevelDebuEnterHandler(SceneObject button) => Mod.UI.OpenUIForm(UIFormId.LevelEnterDebugForm);

    private static void OnClickLuckyTurntableEntry(SceneObject button) =>
        Mod.UI.OpenUIForm(UIFormId.LuckyTurntableForm);

    /// <summary>
    /// A tap on either tip hides both, so the tapped object does not matter.
    /// </summary>
    private void OnClickCupTips(SceneObject tip)
    {
        m_cup0Tips.SetActive(false);
        m_cup1Tips.SetActive(false);
    }

    private bool OnRootRedPointHandler()
    {
        // Each shop that asks adds one, so both together write "2". The gift can light the root
        // point by itself but adds nothing to the figure.
        var shops = (OnExchangeStoreRedPointHandler() ? 1 : 0) + (OnShopRedPointHandler() ? 1 : 0);
        if (shops > 0)
            m_rootRedPoint?.SetRedPointTxt($"{shops}");
        return shops > 0 || OnGiftRedPointHandler();
    }

    private static bool OnExchangeStoreRedPointHandler() => ExchangeStoreDataModule.Instance.IsNeedRedPoint();

    // Until the shop's first visit, on the first launch and on a day after the stored launch.
    private static bool OnShopRedPointHandler() => OPEN_COUNT < 2 && (Player.IsAppFirstLaunch() ||
        !TimeTools.IsSameDay(PlayerStore.LoadTime(PlayerLocalDatakey.APPLAUNCHTIME), Clock.Now));

    private static bool OnGiftRedPointHandler() => Player.PlayerGiftPackageData.CanGetFree();
}
