/*
 * Gives poses for alerts, dialogs, broadcasts, toasts and save-fault notices, pairing a name with
 * an action that drives a game session to one picture. The helpers Alert, SaveFault and Broadcast
 * put a prefix on the name and wrap the steps that their kind shares. Save faults are raised over
 * the home screen, the other poses over an empty stage. Building the list runs no game step; the
 * work happens when a pose's action is called with a session.
 */
using VL2;
using static VL2.CommonAlertData;

namespace Veloria.Tool;

/// <summary>The alerts, dialogs and notices that any screen may raise, and the widgets that all are made of.</summary>
internal sealed class CommonScreens : IScreenFamily
{
    private const int KeyIcon = 10006, HeartProduct = 10001, StageLayer = 9;

    /// <summary>
    /// Alert data is handed over as a delegate and built when the pose runs, while broadcast data
    /// is built together with this list. That matters for the discount alert, whose data changes a
    /// table row as it is made.
    /// </summary>
    public IEnumerable<ScreenPose> Poses() =>
    [
        new("widgets", game => game.EmptyStage().ShowItem("WidgetSheet")),
        new("widgets-effects", game =>
        {
            // The name "model" must exist below the sheet. The null-forgiving mark checks nothing,
            // so a missing child ends in a null reference here.
            var model = game.EmptyStage().ShowItem("WidgetSheet2").Transform.Find("model")!.SceneObject;
            ShowUIAvatar.Instance.ShowAvatar(model, StageLayer, isCanRotate: false, new Vector3(0, 0, -3.4f));
        }),
        Alert("plain", () => new() { alertContent = "You have bought all of these today.", needCancelButton = true }),
        Alert("advert", () => new()
        {
            showType = AlertShopType.AD, alertContent = "Watch and get 3", adContent = "Watch", iconid = KeyIcon,
        }),
        Alert("buy", () => new() { showType = AlertShopType.BUY_SHOPITEM, shopItemId = HeartProduct }),
        Alert("discount", () => new() { showType = AlertShopType.BUY_SHOPITEM, shopItemId = OnSale(HeartProduct, 50) }),
        Alert("unlock", () => new()
        {
            showType = AlertShopType.UNLOCK, iconid = KeyIcon, goodsNum = 70, lableContent = "Unlock",
        }),
        Alert("buy-or-advert", () => new() { showType = AlertShopType.BUY_OR_AD, shopItemId = HeartProduct }),
        Alert("mission", () => new()
        {
            showType = AlertShopType.MESSION, alertContent = "Collect 20 diamonds in one run.", lableContent = "Go",
            adContent = "Skip", isADBtnShow = true,
        }),
        new("dialog", game =>
        {
            game.EmptyStage();
            CommonDialogUtil.Instance.ShowDialog(
                "Leave Veloria for now?", CommonDialogUtil.ShowType.YesNo, "Leave", "Stay", null, null);
        }),
        new("help", game => game.EmptyStage().Open(UIFormId.CommonHelpForm, new CommonHelpData
        {
            Title = "Instruments",
            Content = @"Your instruments earn gold, even while you are away.\n\nUpgrade them to earn more.",
        })),
        Broadcast("info", new() { Type = BroadCastType.INFO, Info = "Finish the last song first." }),
        Broadcast("goods", new() { Type = BroadCastType.GOODS, GoodId = GameCommon.KEY_ID, Info = "+5 keys" }),
        SaveFault("read-only", SaveFaultCause.ReadOnly, "Read-only file system : '/home/player/prefs.json.new'"),
        SaveFault("folder", SaveFaultCause.Other, "/home/player/prefs.json.good is a folder, where the game keeps a file."),
        SaveFault("foreign", SaveFaultCause.ForeignStore, "/home/player/prefs.json was written under other settings."),
        new("toast", game =>
        {
            // Both toasts are created with no step between them, so the second arrives while the
            // first is still new.
            game.EmptyStage();
            ToastManager.Instacne.CreatToast("Saved");
            ToastManager.Instacne.CreatToast("A new song is open");
        }),
    ];

    /// <summary>
    /// Stores the number as given, so 50 goes into Discount as 50, and returns the same product id
    /// so that the call can stand inside an initializer. The alert is given just the id, so the
    /// discount reaches it through the table row.
    /// </summary>
    private static int OnSale(int product, int percentPaid)
    {
        var row = Tables.Row<Shops_shopTable>(product);
        typeof(Shops_shopTable).GetProperty(nameof(row.Discount))!.SetValue(row, percentPaid);
        return product;
    }

    /// <summary>
    /// The stage is emptied before data() is evaluated, so a change that the delegate makes to the
    /// tables comes after the reset and before the form opens.
    /// </summary>
    private static ScreenPose Alert(string name, Func<CommonAlertData> data) =>
        new($"alert-{name}", game => game.EmptyStage().Open(UIFormId.CommonAlertForm, data()));

    private static ScreenPose SaveFault(string name, SaveFaultCause cause, string fault) => new(
        $"save-fault-{name}", game =>
        {
            // At home, to show that it keeps clear of the bar along the top.
            game.AtHome();
            // The home screen gets thirty steps before the notice is raised over it.
            game.Step(30);
            new SaveFaultNotice().Follow(fault, cause);
        });

    private static ScreenPose Broadcast(string name, BroadCastData notice) => new($"broadcast-{name}", game =>
    {
        // The notice goes through the broadcast manager and not through the session's Open, so the
        // stage has to be set beforehand as a step of its own.
        game.EmptyStage();
        BroadCastManager.Instacne.BroadCast(notice);
    });
}
