/*
 * Tests the shop that sells goods for keys, including the confirmation alert and the detour to the
 * money shop when keys run out. `RowOf` opens the shop and scrolls a product into reach; the tests
 * then tap its button and compare balances. During the detour the alert stays open underneath, and
 * several checks depend on which alert a tap reaches.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ShopFormTests : PurchaseTest
{
    private const int ShieldBoosters = 30, NoAdverts = 19;

    [Fact]
    public void The_shop_comes_into_view_when_asked_and_can_be_left_again_and_again()
    {
        var shop = (ShopForm)Game.Open(UIFormId.ShopForm);
        // Opening only loads the form; it stays blank until `ShowForm` is called.
        Assert.Empty(Shown(shop));
        // The second round proves that leaving does not spoil the next visit.
        for (var visit = 0; visit < 2; visit++)
        {
            shop.ShowForm(0);
            Game.RunFor(0.3f);
            Assert.Equal(
                ["Packs", "No adverts", "Hearts", "Hourglasses", "Guide lines", "Boosters"],
                shop.GetComponentsInChildren<ShopUIGroupTitleItem>().SelectMany(Shown));
            Game.Tap("closeBtn");
            Game.RunFor(0.3f);
            Assert.False(shop.IsShowForm);
            Assert.Empty(Shown(shop));
        }
    }

    [Fact]
    public void Goods_cost_the_price_shown_once_and_free_keys_go_first()
    {
        Own(Keys, 60);
        Own(FreeKeys, 10);
        var row = RowOf("Shield");
        Assert.Equal(["Shield", "X5", "30"], Shown(row));
        Game.Tap(Part(row, "buyButton"));
        DoubleClick("CommonAlertForm/buyBtn");

        // The price of 30 takes all 10 free keys and then 20 of the 60, which leaves 40. A second
        // charge from the double click would leave 10.
        Assert.Equal((40, 0, 5), (Owned(Keys), Owned(FreeKeys), Owned(ShieldBoosters)));
    }

    [Fact]
    public void A_player_short_of_keys_pays_nothing_and_can_buy_them_and_come_back()
    {
        Own(Keys, 29);
        Game.Tap(Part(RowOf("Shield"), "buyButton"));
        Game.Tap("CommonAlertForm/buyBtn");
        Game.AwaitScreen(UIFormId.MoneyShopForm);
        Assert.Equal((29, 0), (Owned(Keys), Owned(ShieldBoosters)));

        Game.Tap("moneyProductItemList/item1/buyBtn");
        TakeReceipt();
        Game.Tap("MoneyShopForm/closeBtn");
        // The alert from before the detour is still waiting and now completes the purchase: 29 +
        // 60 - 30 = 59.
        Game.Tap("CommonAlertForm/buyBtn");
        Assert.Equal((59, 5), (Owned(Keys), Owned(ShieldBoosters)));
    }

    [Fact]
    public void The_waiting_alert_does_not_block_a_purchase_in_the_money_shop()
    {
        Own(Keys, 5);
        var gold = Owned(Gold);
        Game.Tap(Part(RowOf("Shield"), "buyButton"));
        Game.Tap("CommonAlertForm/buyBtn");
        Game.Tap("goldTab");
        Game.Tap("keyProductItemList/item0/buyBtn");
        // This confirms the gold, not the waiting shield order: the 5 keys become 1000 gold and no
        // booster arrives.
        Game.Tap("CommonAlertForm/buyBtn");

        Assert.Equal((0, gold + 1000, 0), (Owned(Keys), Owned(Gold), Owned(ShieldBoosters)));
    }

    [Fact]
    public void A_lasting_product_is_sold_once()
    {
        var buy = Part(RowOf("No Adverts"), "buyButton");
        Game.Tap(buy);
        TakeReceipt();

        Assert.Equal(1, Owned(NoAdverts));
        // The button the player has just used must be disabled on the spot, without opening the
        // shop again.
        Assert.False(buy.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Finds a product by its exact text and returns its row once it can be tapped. The name must
    /// be one of the row's own texts, not just a part of one.
    /// </summary>
    private UIProductItem RowOf(string name)
    {
        var shop = (ShopForm)Game.Open(UIFormId.ShopForm);
        shop.ShowForm(0);
        Game.RunFor(0.3f);
        var row = shop.GetComponentsInChildren<UIProductItem>().First(product => Shown(product).Contains(name));
        // Rows lie at negative heights, so the sign is turned to get a scroll offset; the 300
        // keeps the row clear of the upper edge. A row at -1200 gives 900.
        shop.ShowForm(-row.Transform.LocalPosition.Y - 300);
        // Lets the scrolling settle, since a tap on a moving row could miss.
        Game.RunFor(1);
        return row;
    }
}
