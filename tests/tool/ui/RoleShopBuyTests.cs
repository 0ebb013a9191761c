/*
 * Buys shop goods in the running game and checks what the player then owns. Two tests make the
 * whole round trip: OpenRolesOnTheServer starts a game whose settings point to the loopback
 * server, a tap on buyBtn sends the purchase, and Bodies picks it out of what the server received.
 * The third hands a finished reply straight to CommonShopItemController. Answers are kept per
 * path, so a test sets its purchase reply only after the helper has used that entry for the start.
 */
using System.Text;
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class RoleShopBuyTests : GameTest
{
    private const string Operation = "/veloria2/operation";

    private readonly LoopbackServer _server = new();

    public override void Dispose()
    {
        // The server is disposed after the base teardown, and even when that throws.
        using (_server)
            base.Dispose();
    }

    /// <summary>
    /// The third case sends the same granting body as the first under status 500, so the status
    /// alone must keep the goods out and the button in place.
    /// </summary>
    [Theory]
    [InlineData("roleUIController", "tabs/0", RoleScreens.DuneStrider, 200, 1)]
    [InlineData("petUIController", "tabs/1", RoleScreens.PaperFox, 200, 1)]
    [InlineData("roleUIController", "tabs/0", RoleScreens.DuneStrider, 500, 0)]
    public void Get_asks_the_server_for_the_picked_item_and_hides_once_its_goods_arrive(
        string view, string tab, int goods, int status, int owned)
    {
        OpenRolesOnTheServer(tab, goods);
        _server.Answers[Operation] = new Answer(status, Encoding.UTF8.GetBytes(Reply(Granting(goods, 1))));

        Game.Tap($"{view}/buyBtn");
        // A recorded request proves only that the purchase went out; waiting for the message pool
        // to empty as well keeps the checks from running before the reply is handled.
        Game.StepUntil("the reply to the purchase", () => Bodies(NetMessageId.POST_SHOPBUY).Length > 0
            && VL2.ObjectPool<NetMessageData>.Instance.ActiveCount == 0);
        Game.RunFor(0.3f);

        Assert.Equal([$$"""{"shopItemIds":[{{goods}}]}"""], Bodies(NetMessageId.POST_SHOPBUY));
        Assert.Equal(owned, Player.GetPlayGoodsNum(goods));
        Assert.Equal(owned == 0, Game.FindWidget($"{view}/buyBtn") is not null);
    }

    [Fact]
    public void A_second_press_while_the_server_has_not_answered_buys_nothing_more()
    {
        OpenRolesOnTheServer();
        _server.Answers[Operation] = Answer.Stall(Encoding.UTF8.GetBytes(Reply(Granting(RoleScreens.DuneStrider, 1))));

        Game.Tap("roleUIController/buyBtn");
        Game.StepUntil("the purchase", () => Bodies(NetMessageId.POST_SHOPBUY).Length > 0);
        Game.Tap("roleUIController/buyBtn");
        Game.RunFor(0.5f);

        Assert.Single(Bodies(NetMessageId.POST_SHOPBUY));
    }

    [Theory]
    [InlineData(NetMessageResultData.Success, 2)]
    [InlineData(3, 0)]
    public void A_shop_row_takes_the_goods_of_an_accepted_purchase_only(int code, int owned)
    {
        Start().AtHome();
        CommonShopItemController.OnShopBuyData(
            new() { code = code, data = Granting(RoleScreens.DuneStrider, 2) });

        Expect("RequestShopBuyData:");
        Assert.Equal(owned, Player.GetPlayGoodsNum(RoleScreens.DuneStrider));
    }

    /// <summary>Opens a page of the role screen of a game that talks to the loopback server, and picks the first of
    /// two items.</summary>
    private void OpenRolesOnTheServer(string tab = "tabs/0", int goods = RoleScreens.DuneStrider)
    {
        // The server does not know the player yet, so the start goes on with what the device keeps.
        _server.Answers[Operation] = Answer.Ok("""{"code": -1}"""u8.ToArray());
        var options = new SessionOptions { Settings = new($$"""{"gameServer": "{{_server.Url}}"}""") };
        RoleScreens.OpenPage(Start(options), tab, [goods, RoleScreens.GlowMoth]);
        Game.RunFor(0.3f);
    }

    /// <summary>
    /// The data is itself JSON text, so the goods are encoded twice: an object written as a string
    /// inside the envelope.
    /// </summary>
    private static string Reply(string data) => RecordJson.Write(new NetMessageResultData { code = 0, data = data });

    /// <summary>The data of a reply that grants an amount of one goods.</summary>
    private static string Granting(int goods, int num) =>
        RecordJson.Write(new ShopBuyResponseData { shopBuyResultData = [new() { goodsId = goods, num = num }] });

    /// <summary>
    /// Messages share one path, so the id in the request head tells them apart.
    /// </summary>
    private string[] Bodies(int messageId) =>
        [.. _server.Requests.Where(request => request.Head.Contains($"protocolVer: {messageId}")).Select(r => r.Body)];
}
