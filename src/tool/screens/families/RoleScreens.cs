using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The role screen's pages, filled as a game server would fill them.</summary>
internal sealed class RoleScreens : IScreenFamily
{
    /// <summary>Goods ids of the roles and pets that the goods table describes.</summary>
    public const int LanternRunner = 40, DuneStrider = 41, PaperFox = 42, GlowMoth = 43;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("roles", game => OpenPage(game, "tabs/0", [LanternRunner, DuneStrider])) { SettleSeconds = 2 },
        new("roles-not-owned", game => OpenPage(game, "tabs/0", [LanternRunner, DuneStrider], pick: 1))
        {
            SettleSeconds = 2,
        },
        new("roles-pets", game => OpenPage(game, "tabs/1", [PaperFox, GlowMoth])) { SettleSeconds = 2 },
    ];

    /// <summary>The gold that the server asks for each role and pet.</summary>
    private static readonly Dictionary<int, int> GoldPrices =
        new() { [LanternRunner] = 1200, [DuneStrider] = 1800, [PaperFox] = 600, [GlowMoth] = 900 };

    /// <summary>
    /// Opens the role screen from home, picks a page, answers its request with these goods and picks one. The player
    /// holds the runner they run with.
    /// </summary>
    public static RoleForm OpenPage(GameSession game, string tab, int[] goods, int pick = 0)
    {
        game.AtHome(() => HomeStaging.Own(LanternRunner, 1));
        game.Tap("roleEntry");
        var form = (RoleForm)game.AwaitScreen(UIFormId.RoleForm);
        game.Tap(tab);
        var view = (RoleShopView)form.currentUIController!;
        var items = goods.Select(id => Tables.Row<Goods_goodsTable>(id)!)
            .Select(row => new ShopItemData
            {
                id = row.Id,
                itemId = row.Id,
                name = row.Name,
                iconId = row.IconId,
                buyType = (int)ShopBuyType.GOLD,
                price = $"{GoldPrices[row.Id]}",
            });
        view.OnShopData(new() { code = 0, data = RecordJson.Write(new ShopResponseData { shopItemList = [.. items] }) });
        game.RunFor(0.3f);
        game.Tap($"item{pick}");
        return form;
    }
}
