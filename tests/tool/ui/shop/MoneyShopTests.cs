/*
 * Walks the money shop's tabs and compares what a cell shows with what it charges and gives.
 * Purchases go through real taps, with balances read before and after, so that double charges,
 * missing goods and stale prices come to light. Adverts are covered too, with a cool-down that
 * must survive closing the form, and with timers that a cell must give back when it is bound again
 * or released.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.MoneyShopForm;

namespace Veloria.Tests.Tool;

public sealed class MoneyShopTests : PurchaseTest
{
    [Theory]
    [InlineData(MoneyType.Money, Keys, 5)]
    [InlineData(MoneyType.Key, Gold, 6)]
    [InlineData(MoneyType.Power, Power, 3)]
    public void Every_cell_gives_the_amount_it_shows_for_the_price_it_shows(MoneyType tab, int goodsId, int products)
    {
        // Enough keys for all purchases of a tab in a row, so that no cell fails for want of
        // money.
        Own(Keys, 5000);
        var shop = Game.Open(UIFormId.MoneyShopForm, tab);
        var checkedCells = 0;
        foreach (var cell in shop.GetComponentsInChildren<MoneyShopCell>())
        {
            var buy = Part(cell, "buyBtn");
            // Passes over cells that have no visible buy button or do not start with a number.
            // Commas are removed because `int.TryParse` rejects them by default: "1,000" becomes
            // 1000.
            if (!buy.IsActive || !int.TryParse(Shown(cell)[0].Replace(",", ""), out var amount))
                continue;
            // The money tab is not paid for in keys, so its price counts as 0; elsewhere a label
            // such as "x30" is read as 30.
            var price = tab == MoneyType.Money ? 0 : int.Parse(Shown(buy.Transform)[0].TrimStart('x'));
            var (keys, goods) = (Owned(Keys), Owned(goodsId));
            Game.Tap(buy);
            // Only gold asks for confirmation before it is bought.
            if (tab == MoneyType.Key)
                Game.Tap("CommonAlertForm/buyBtn");
            TakeReceipt();

            Assert.Equal(goods + amount, Owned(goodsId));
            // On the money tab the goods are the keys themselves, so their number rises by the
            // amount instead of falling by the price.
            Assert.Equal(goodsId == Keys ? keys + amount : keys - price, Owned(Keys));
            checkedCells++;
        }
        // Guards the loop: without this count, a tab whose cells were all skipped would pass.
        Assert.Equal(products, checkedCells);
    }

    [Theory]
    [InlineData(MoneyType.Key, "item0/buyBtn", Gold)]
    [InlineData(MoneyType.Power, "item1/buyBtn", Power)]
    public void One_key_too_few_buys_nothing_and_leads_to_the_keys(MoneyType tab, string button, int goodsId)
    {
        // Both kinds count towards a price, and together these 4 still fall short, so neither may
        // be touched.
        Own(Keys, 3);
        Own(FreeKeys, 1);
        var before = Owned(goodsId);
        Game.Open(UIFormId.MoneyShopForm, tab);
        Game.Tap(button);
        Game.RunFor(0.5f);

        Assert.Equal(MoneyType.Money, MoneyShopForm.Open?.CurrentMoneyType);
        Assert.Equal((3, 1, before), (Owned(Keys), Owned(FreeKeys), Owned(goodsId)));
    }

    [Theory]
    [InlineData(MoneyType.Money, Keys, 60)]
    [InlineData(MoneyType.Power, Power, 20)]
    public void A_double_click_buys_once(MoneyType tab, int goodsId, int amount)
    {
        // Leaves money for a second purchase, so that only the handling of the double click can
        // prevent it.
        Own(Keys, 100);
        var before = Owned(goodsId);
        Game.Open(UIFormId.MoneyShopForm, tab);
        DoubleClick("item1/buyBtn");

        Assert.Equal(before + amount, Owned(goodsId));
    }

    [Fact]
    public void A_power_price_turns_red_when_the_last_free_keys_are_spent()
    {
        Own(FreeKeys, 5);
        var shop = Game.Open(UIFormId.MoneyShopForm, MoneyType.Power);
        var cell = shop.GetComponentsInChildren<MoneyShopCell>().ElementAt(1);
        // The same text object is read before and after, so the cell must recolour itself while
        // the shop stays open.
        var price = Part(cell, "price").GetComponent<Text>()!;
        Assert.NotEqual(GameCommon.COMMON_RED, price.Color);
        Game.Tap("item1/buyBtn");

        Assert.Equal(GameCommon.COMMON_RED, price.Color);
    }

    [Theory]
    [InlineData(MoneyType.Money, Keys, 5)]
    [InlineData(MoneyType.Power, Power, 10)]
    public void An_advert_pays_once_and_its_cool_down_outlasts_the_screen(MoneyType tab, int goodsId, int amount)
    {
        var before = Owned(goodsId);
        Game.Open(UIFormId.MoneyShopForm, tab);
        DoubleClick("item0/adBtn");
        TakeReceipt();
        Game.Tap("MoneyShopForm/closeBtn");
        Game.StepUntil("the shop to close", () => !IsOpen(UIFormId.MoneyShopForm));
        var shop = Game.Open(UIFormId.MoneyShopForm, tab);
        Game.Tap("item0/adBtn");
        // Gives a wrongly started advert time to finish and pay before the balance is read.
        Game.RunFor(5);

        Assert.Equal(before + amount, Owned(goodsId));
        // Between nine and ten minutes remain, so the cool-down went on from the first advert.
        Assert.Contains(Shown(shop), text => text.StartsWith("00:09:"));
    }

    [Fact]
    public void A_cell_that_was_bound_twice_leaves_no_timer_behind()
    {
        var shop = Game.Open(UIFormId.MoneyShopForm, MoneyType.Money);
        var cell = shop.GetComponentInChildren<MoneyShopAdvertCell>()!;
        // Its delay is too long to elapse here; the timer only reveals the latest id. Ids are
        // handed out in order, so the two bindings below would take the next two.
        var before = TimerHeap.AddTimer(uint.MaxValue / 2, 0, null);
        cell.Data(cell.GetData());
        cell.Data(cell.GetData());
        // The second binding has to drop the first one's timer, and the release the second one's.
        cell.OnRelease();

        Assert.Equal([null, null], new[] { TimerHeap.GetTimer(before + 1), TimerHeap.GetTimer(before + 2) });
    }
}
