using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The role screen's pages, filled as a game server would fill them.</summary>
internal sealed class RoleScreens : IScreenFamily
{
    private const int LanternRunner = 4428, DuneStrider = 4429, PaperFox = 4430, GlowMoth = 4431;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("roles", game => OpenPage(game, "tabs/0", [LanternRunner, DuneStrider])) { SettleSeconds = 2 },
        new("roles-pets", game => OpenPage(game, "tabs/1", [PaperFox, GlowMoth])) { SettleSeconds = 2 },
    ];

    /// <summary>Opens the role screen from home, picks a page and answers its request with these items.</summary>
    public static RoleForm OpenPage(GameSession game, string tab, int[] names)
    {
        game.AtHome();
        game.Tap("roleEntry");
        var form = (RoleForm)game.AwaitScreen(UIFormId.RoleForm);
        game.Tap(tab);
        var view = (RoleShopView)form.currentUIController!;
        var items = names.Select((name, i) => new ShopItemData { id = name, itemId = name, name = name, iconId = i });
        view.OnShopData(new() { code = 0, data = RecordJson.Write(new ShopResponseData { shopItemList = [.. items] }) });
        game.RunFor(0.3f);
        game.Tap("item0");
        return form;
    }
}
