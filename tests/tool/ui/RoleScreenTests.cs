/*
 * Checks the role screen: its two pages, the items they list, and the buy button with its price.
 * Pages are filled with chosen items, either through RoleScreens.OpenPage or by PickOnly, which
 * hands a reply to the page directly. The page in view is form.currentUIController, so a tab has
 * to be tapped before that is read. After a change the tests let a moment of game time pass before
 * they look at the widgets.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class RoleScreenTests : GameTest
{
    [Fact]
    public void The_home_opens_the_roles_whose_pages_switch_and_show_what_is_picked()
    {
        var form = RoleScreens.OpenPage(Start(), "tabs/0", [RoleScreens.LanternRunner, RoleScreens.DuneStrider]);
        Game.RunFor(0.3f);
        Assert.Contains("Lantern Runner", Shown(form));
        Assert.IsType<RoleShopViewRoleUIController>(form.currentUIController);

        Game.Tap("tabs/1");
        Game.RunFor(0.3f);

        Assert.IsType<RoleShopViewPetUIController>(form.currentUIController);
        // The page left behind is kept but inactive, so it is found only when inactive objects are
        // included.
        Assert.False(form.GetComponentInChildren<RoleShopViewRoleUIController>(includeInactive: true)!.SceneObject.IsActiveInHierarchy);
        Game.Tap("closeBtn");
        Game.RunFor(0.5f);
        // Closing clears the current page, so code that runs after it must expect null.
        Assert.Null(form.currentUIController);
    }

    [Theory]
    [InlineData("tabs/0", RoleScreens.LanternRunner, RoleScreens.DuneStrider)]
    [InlineData("tabs/1", RoleScreens.PaperFox, RoleScreens.GlowMoth)]
    public void Each_item_brings_its_own_picture_and_its_goods_description(string tab, int first, int second)
    {
        var form = RoleScreens.OpenPage(Start(), tab, [first, second]);
        Game.RunFor(0.3f);

        var view = (RoleShopView)form.currentUIController!;
        Sprite?[] icons = [.. view.GetComponentsInChildren<RoleShopViewCell>()
            .Select(cell => cell.Transform.Find("roleIcon")!.SceneObject.GetComponent<Image>()!.Sprite)];
        Assert.Equal(2, icons.Length);
        Assert.All(icons, Assert.NotNull);
        // Two items sharing one fallback picture would pass the null check, but not this one.
        Assert.NotSame(icons[0]!.Texture, icons[1]!.Texture);
        string description = Localised.Text(Tables.Row<Goods_goodsTable>(first)!.Desc);
        // A blank description could match an empty label, and the next check would then prove
        // nothing.
        Assert.False(string.IsNullOrWhiteSpace(description));
        Assert.Contains(description, Shown(view));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_buy_button_shows_only_while_the_item_is_not_owned(int owned, bool shown)
    {
        Start().AtHome();
        // Ownership is the count of the goods held, and it is set before the page opens so that
        // the cell and the button are built from it.
        RunScreens.SetGoods(GameCommon.SHIELD_ID, owned);
        var view = PickOnly("tabs/0", new ShopItemData { itemId = GameCommon.SHIELD_ID, name = 4428 });

        Assert.Equal(shown, Game.FindWidget("roleUIController/buyBtn") is not null);
        // A held item says so where the button stood, and its cell carries the tick where one for sale has the lock.
        var cell = view.GetComponentInChildren<RoleShopViewCell>()!.Transform;
        Assert.Equal((!shown, !shown, shown), (Shows(view.Transform, "ownedPlate"), Shows(cell, "ownedMark"), Shows(cell, "lockedMark")));

        static bool Shows(Transform parent, string part) => parent.Find(part)!.SceneObject.IsActiveInHierarchy;
    }

    /// <summary>
    /// A gold price gets an "x" and the coin, an advert shows its icon and no text, and real money
    /// shows the price as given with neither icon.
    /// </summary>
    [Theory]
    [InlineData(ShopBuyType.GOLD, "600", "x600", true, false)]
    [InlineData(ShopBuyType.ADV, "0", "", false, true)]
    [InlineData(ShopBuyType.REAL_MONEY, "$0.99", "$0.99", false, false)]
    public void The_buy_button_shows_what_getting_the_item_costs(
        ShopBuyType pay, string price, string label, bool gold, bool advert)
    {
        Start().AtHome();
        var view = PickOnly(
            "tabs/1", new ShopItemData { itemId = RoleScreens.PaperFox, name = 4430, buyType = (int)pay, price = price });

        Assert.Equal(label, view.PriceLabel!.Content);
        Assert.Equal((gold, advert), (Shows("icon"), Shows("advIcon")));

        bool Shows(string part) => view.Transform.Find($"buyBtn/face/{part}")!.SceneObject.IsActiveInHierarchy;
    }

    // A gold price is red while the player holds less gold than it asks, and follows the gold while the page is open.
    [Theory]
    [InlineData("tabs/0", RoleScreens.DuneStrider, 1800)]
    [InlineData("tabs/1", RoleScreens.PaperFox, 600)]
    public void A_gold_price_is_red_while_the_player_is_short_of_it(string tab, int item, int price)
    {
        Start().AtHome();
        RunScreens.SetGoods(GameCommon.GOLD_ID, 0);
        var data = new ShopItemData { itemId = item, buyType = (int)ShopBuyType.GOLD, price = $"{price}" };
        var label = PickOnly(tab, data).PriceLabel!;
        (int Gold, bool Red)[] steps = [(0, true), (price, false), (price - 1, true), (price + 1, false)];
        foreach (var (gold, red) in steps)
        {
            RunScreens.SetGoods(GameCommon.GOLD_ID, gold);
            Game.RunFor(0.1f);
            // The shop's plus follows a red price, and goes with it.
            bool plus = label.Transform.Parent!.Find("shopSign")!.SceneObject.IsActiveInHierarchy;
            // The gold stands on both sides only so that a failure names the step it happened in.
            Assert.Equal((gold, red, red), (gold, label.Color == GameCommon.COMMON_RED, plus));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_strip_stands_centred_round_however_many_items_it_holds(int count)
    {
        int[] goods = [RoleScreens.LanternRunner, RoleScreens.DuneStrider, RoleScreens.PaperFox, RoleScreens.GlowMoth];
        var form = RoleScreens.OpenPage(Start(), "tabs/0", goods[..count]);
        Game.RunFor(0.3f);

        var view = (RoleShopView)form.currentUIController!;
        var strip = view.Transform.FindDeep("strip")!.Rectangle.ScreenRect;
        Rect[] cells = [.. view.GetComponentsInChildren<RoleShopViewCell>().Select(cell => cell.Transform.Rectangle.ScreenRect)];
        Assert.Equal(count, cells.Length);
        // The gaps from the strip's edges to the outermost cells. They must be equal to one
        // decimal, which centres the row, and between 4 and 30, so the strip grows with the number
        // of cells instead of keeping one width.
        float left = cells.Min(cell => cell.X) - strip.X, right = strip.Max.X - cells.Max(cell => cell.Max.X);
        Assert.InRange(left, 4, 30);
        Assert.Equal(left, right, 1);
    }

    /// <summary>Opens a page whose reply holds only this item, and picks it.</summary>
    private RoleShopView PickOnly(string tab, ShopItemData item)
    {
        var form = (RoleForm)Game.Open(UIFormId.RoleForm);
        Game.Tap(tab);
        var view = (RoleShopView)form.currentUIController!;
        // The reply goes to the page as JSON text, so the item passes through the same reading as
        // any reply. The wait that follows lets the cells appear; with a single item in the reply,
        // the one to tap is item0.
        view.OnShopData(new() { data = RecordJson.Write(new ShopResponseData { shopItemList = [item] }) });
        Game.RunFor(0.3f);
        Game.Tap("item0");
        Game.RunFor(0.3f);
        return view;
    }

    [Fact]
    public void A_reply_without_items_leaves_the_list_as_it_was()
    {
        var form = RoleScreens.OpenPage(Start(), "tabs/0", [RoleScreens.LanternRunner]);
        var view = (RoleShopView)form.currentUIController!;
        // The page stores the empty reply but keeps the cells of the one before, so responseData
        // need not match what is on the screen.
        view.OnShopData(new() { data = RecordJson.Write(new ShopResponseData()) });
        Game.RunFor(0.3f);

        Assert.NotNull(Game.FindWidget("item0"));
        Assert.Empty(view.responseData!.shopItemList);
    }
}
