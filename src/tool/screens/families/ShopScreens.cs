/*
 * Lists poses, each a name with a script that a GameSession later plays to bring up one form.
 * Building the list touches nothing in the game; the work happens when a script runs. Every script
 * goes to the empty stage first, either itself or through GiveSavings or OpenByName. Where a pose
 * needs certain player data, the script writes it into the shared PlayerDataModule before the form
 * opens.
 */
using Foundation;
using VL2;
using static VL2.MoneyShopForm;

namespace Veloria.Tool;

/// <summary>The shops, the gift offers and the settings.</summary>
internal sealed class ShopScreens : IScreenFamily
{
    private const int StarterGift = 4100, FourGoodsGift = 5004;

    /// <summary>
    /// Looked up at each use, so a script gets the instance of the moment it runs, not of the
    /// moment the list was built.
    /// </summary>
    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public IEnumerable<ScreenPose> Poses() =>
    [
        Shop("shop", scrolled: 0),
        Shop("shop-goods", scrolled: 1100),
        MoneyShop("keys", MoneyType.Money),
        MoneyShop("gold", MoneyType.Key),
        MoneyShop("power", MoneyType.Power),
        MoneyShop("adverts", MoneyType.RemoveAd),
        new("gift-buy", game => game.EmptyStage().Open(UIFormId.GiftPackageBuyForm, FourGoodsGift)),
        new("gift-recommended", game => game.EmptyStage().Open(UIFormId.GiftPackageRecommandForm, FourGoodsGift)),
        new("gift-free", game =>
        {
            game.EmptyStage();
            // Set between the stage and the form, so that the count is in place when the form
            // opens.
            Player.PlayerGiftPackageData.totalAdCount = 5;
            game.Open(UIFormId.GiftPackageRecommandForm, StarterGift);
        }),
        new("gift-helping-hand", game => OfferHelp(game.EmptyStage(), CoolPlayData.OpenType.BUY)) { SettleSeconds = 2 },
        new("gift-helping-hand-leave", game =>
        {
            OfferHelp(game.EmptyStage(), CoolPlayData.OpenType.BUY);
            // Needs no wait of its own: Tap steps the game until the button can be pressed, and
            // throws a SessionException after 10 seconds of play.
            game.Tap("closeButton");
        }),
        new("gift-helping-hand-running", game =>
        {
            game.EmptyStage();
            // The package must be added before the form opens, as this pose shows it with INFO,
            // not as an offer to BUY.
            Player.CoolPlayPagageData.AddPacakge();
            OfferHelp(game, CoolPlayData.OpenType.INFO);
        }),
        new("settings", game => game.EmptyStage().Open(UIFormId.GameSettingForm)),
        new("settings-consent", game => game.EmptyStage().Open(UIFormId.DontCollectDataForm)),
        new("settings-about", game => OpenByName(game, nameof(AboutForm))) { SettleSeconds = 12 },
        new("settings-sound-language", game => OpenByName(game, nameof(SettingForm))),
    ];

    /// <summary>
    /// The scroll position goes in through ShowForm once the form is open, hence the cast.
    /// </summary>
    private static ScreenPose Shop(string name, float scrolled) => new(name, game =>
    {
        GiveSavings(game);
        ((ShopForm)game.Open(UIFormId.ShopForm)).ShowForm(scrolled);
    });

    private static ScreenPose MoneyShop(string name, MoneyType tab) => new($"money-shop-{name}", game =>
    {
        GiveSavings(game);
        // The stamp lies 5 * 60,000 = 300,000 past the server time. It is set for each tab, not
        // just for the power one.
        Player.SaveADPowerTimeStamp(Player.ServerTime + 5 * TimeSpan.MillisecondsPerMinute);
        game.Open(UIFormId.MoneyShopForm, tab);
    });

    /// <summary>
    /// Goes to the empty stage itself, so its callers can open their form straight after it.
    /// </summary>
    private static void GiveSavings(GameSession game)
    {
        game.EmptyStage();
        Player.ChangePlayerGoodsNum(GameCommon.KEY_ID, 42, AssertChangeType.AD);
        Player.ChangePlayerGoodsNum(GameCommon.GOLD_ID, 3250, AssertChangeType.AD);
    }

    private static void OfferHelp(GameSession game, CoolPlayData.OpenType type) =>
        game.Open(UIFormId.CoolPlayGiftForm, new CoolPlayData { ShopId = GameCommon.COOLPLAY_PACKAGE, Type = type });

    // These screens have no id: nothing in the game leads to them.
    private static void OpenByName(GameSession game, string name)
    {
        game.EmptyStage();
        var path = AssetUtility.GetUIFormAsset(name);
        Mod.UI.OpenUIForm(path, "Second", false, false, null);
        // The path serves both as the request and as the test for the form's presence. If the form
        // is not there within 30 seconds of play, the pose fails with a SessionException that
        // names it.
        game.StepUntil(name, () => Mod.UI.HasUIForm(path));
    }
}
