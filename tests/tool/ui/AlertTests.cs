/*
 * Opens the common alert in its different show types and checks its texts, prices, callbacks and
 * advert timer. The data object given to Open decides which buttons appear and which callback a
 * tap runs. Prices are written into the loaded shop table before the alert opens, and the texts
 * are read back in the order of the screen's tree, so some checks depend on the position of a
 * label.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.CommonAlertData;

namespace Veloria.Tests.Tool;

public sealed class AlertTests : ScreenTest
{
    private const int FiveHearts = 10001;

    [Fact]
    public void A_plain_alert_runs_its_actions_and_only_the_close_button_closes_it()
    {
        List<string> heard = [];
        var alert = Open(new()
        {
            alertContent = "Hello",
            needCancelButton = true,
            callBackFunc = () => heard.Add("ok"),
            cancelCallBackFunc = () => heard.Add("cancel"),
            closeCallBackFunc = () => heard.Add("close"),
        });
        Assert.Equal(["Hello", "Cancel", "Ok"], Shown(alert));

        // Neither ok nor cancel closes the alert, so the close button can still be tapped after
        // them.
        Game.Tap("okBtn");
        Game.Tap("cancelBtn");
        Game.Tap("closeBtn");

        Assert.Equal(["ok", "cancel", "close"], heard);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.CommonAlertForm));
    }

    [Theory]
    [InlineData("45", 0, 0, "X5", "Buy 45")]
    [InlineData("30", 0, 3, "X3", "Buy 18")]
    [InlineData("12", 0, 3, "X3", "Buy 7")]
    [InlineData("4", 0, 2, "X2", "Buy 2")]
    [InlineData("45", 80, 0, "X5", "Buy 45 56.25 - 2 0 %")]
    [InlineData("40", 80, 0, "X5", "Buy 40 50 - 2 0 %")]
    public void A_product_shows_its_count_price_and_discount(
        string price, int discount, int singles, string count, string button)
    {
        // The price covers five hearts, and singles are charged by their share, rounded to the
        // nearest whole: 12 / 5 * 3 = 7.2 gives 7, and 4 / 5 * 2 = 1.6 gives 2. A discount of 80
        // means that 80 percent is paid, so the old price shown is 45 / 0.8 = 56.25 and the cut is
        // 20 percent.
        Price(price, discount);
        var texts = Shown(Open(new()
        {
            showType = AlertShopType.BUY_SHOPITEM,
            shopItemId = FiveHearts,
            isBuyBySinglePrice = singles > 0,
            itemNum = singles,
        }));

        // The count is the second text, and those from the fourth on belong to the button. Each
        // sign of the discount is a label of its own, hence the spaces in "- 2 0 %".
        Assert.Equal((count, button), (texts[1], string.Join(' ', texts[3..])));
    }

    [Theory]
    [InlineData(AlertShopType.BUY_SHOPITEM)]
    [InlineData(AlertShopType.BUY_OR_AD)]
    public void A_price_in_keys_is_red_until_free_keys_make_it_affordable(AlertShopType type)
    {
        Price("900", 0);
        var alert = Open(new() { showType = type, shopItemId = FiveHearts });
        var price = alert.GetComponentsInChildren<Text>().Single(text => text.Content == "900");
        Assert.Equal(GameCommon.COMMON_RED, price.Color);

        // The alert stays open while the keys arrive, so the same label has to change its colour
        // without being opened again.
        PlayerDataModule.Instance.ChangePlayerGoodsNum(GameCommon.FREE_KEY_ID, 900, AssertChangeType.AD);

        Assert.Equal(new Color(1, 0.95f, 0.6f, 1), price.Color);
    }

    [Theory]
    [InlineData(AlertShopType.AD, "main")]
    [InlineData(AlertShopType.MESSION, "advert")]
    public void Watching_the_advert_earns_the_reward(AlertShopType type, string reward)
    {
        List<string> heard = [];
        Open(new()
        {
            showType = type,
            isADBtnShow = true,
            startADCallBackFunc = () => heard.Add("start"),
            callBackFunc = () => heard.Add("main"),
            adCallBackFunc = () => heard.Add("advert"),
        });

        Game.Tap("adBtn");
        Game.StepUntil("the reward", () => heard.Count == 2);

        // The types differ in the callback that pays: AD runs callBackFunc and MESSION runs
        // adCallBackFunc. In both, the start callback comes first.
        Assert.Equal(["start", reward], heard);
    }

    [Theory]
    [InlineData(AlertShopType.AD)]
    [InlineData(AlertShopType.MESSION)]
    public void An_alert_looks_for_an_advert_only_while_it_is_open(AlertShopType type)
    {
        Start(new() { Settings = new SettingsFile("""{"adverts": false}""") }).EmptyStage();
        var data = new CommonAlertData { showType = type, isADBtnShow = true };
        // Locked, the instance outlives its close, so that only Reset can stop the timer.
        var alert = Open(data);
        Mod.UI.SetUIFormLock(alert.SceneObject, true);
        alert.Close();
        Game.Step(2);
        Assert.Contains("Not ready yet", Shown(Open(data)));
        // Four looks in about two seconds is one every half second. A timer left over from the
        // first opening would add its own looks to the count.
        Assert.Equal(4, LooksIn(2));

        alert.Close();

        Assert.Equal(0, LooksIn(2));
    }

    private static void Price(string price, int discount)
    {
        // This changes the row in the loaded table itself, so a session must be running and the
        // alert must be opened afterwards.
        var row = Tables.Row<Shops_shopTable>(FiveHearts)!;
        row.GetType().GetProperty(nameof(row.Price))!.SetValue(row, price);
        row.GetType().GetProperty(nameof(row.Discount))!.SetValue(row, discount);
    }

    private int LooksIn(float seconds)
    {
        // Set to zero first, so that the result covers only this span. The extra 0.1 second keeps
        // a look that is due right at the end from being missed.
        GameTools.Instacne.CallIsCanShowAdFailedCount = 0;
        Game.RunFor(seconds + 0.1f);
        return GameTools.Instacne.CallIsCanShowAdFailedCount;
    }

    private GUIForm Open(CommonAlertData data) => Game.Open(UIFormId.CommonAlertForm, data);
}
