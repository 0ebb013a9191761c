/*
 * Sells the current level's buy-out for hourglasses. The use button leads to Use, which goes to
 * BuyOut when Owned covers Needed and otherwise asks the player to buy one hourglass for keys.
 * OnPlayerAssetChange calls Use again when a goods event reports hourglasses, so the sale goes on
 * without another press. Opening and closing are announced through BuyOutRebirthShowEventArgs, by
 * which the revive screen halts its count-down.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Buys a level out for hourglasses, after which it can be replayed from its checkpoints.</summary>
public sealed class BuyOutRebirthForm : GUIForm
{
    public const int SHOP_ITEM_ID = 1101;

    private const int Hourglass = GameCommon.BUYOUT_REBIRTH_ITEM_ID;
    private const int ReportPage = 9;

    [Serialized] private Text ownedTxt = null!, neededTxt = null!;
    [Serialized] private KeyPriceTag? keyTag;

    private readonly ScreenWiring _wiring = new();

    private static int Owned => (int)Player.GetPlayGoodsNum(Hourglass);
    /// <summary>
    /// A level without a row in the table costs 0.
    /// </summary>
    private static int Needed => Tables.Row<Levels_levelTable>(LevelId)?.BuyOutRebirthCost ?? 0;

    public void UseBtnClickHandler()
    {
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 8, action: 2);
        Use();
    }

    public void CloseBtnClickHandler() => Mod.UI.CloseUIForm(UIFormId.BuyOutRebirthForm);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.On<GameGoodsNumChangeEventArgs>(OnPlayerAssetChange);
        Mod.Event.FireNow(this, BuyOutRebirthShowEventArgs.Make(true));
        Refresh();
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        Mod.Event.FireNow(this, BuyOutRebirthShowEventArgs.Make(false));
        Mod.UI.CloseUIForm(UIFormId.ShopForm);
    }

    private static void Report(int produce) =>
        TelvoUtils.Report_veloria2_games_currency(Hourglass, Needed, produce, LevelId, Run.BuyOutRebirthIndex);

    private static void BuyHourglass(KeyOffer offer)
    {
        // An unpaid offer adds no hourglass and leaves the alert open.
        if (!offer.TryPay())
            return;
        ChangeGoods(Hourglass, 1);
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
    }

    private void Refresh()
    {
        (ownedTxt.Content, neededTxt.Content) = ($"{Owned}", $"{Needed}");
        ShowPrice();
    }

    // Short of hourglasses, a press buys one for keys first.
    private void ShowPrice() => keyTag?.Show(Owned < Needed ? KeyOffer.Find(SHOP_ITEM_ID)?.Price : null);

    private void OnPlayerAssetChange(GameGoodsNumChangeEventArgs change)
    {
        // A change in either kind of key can alter whether the price is affordable, but not the
        // two counts.
        if (change.GoodsId is GameCommon.KEY_ID or GameCommon.FREE_KEY_ID)
            ShowPrice();
        if (change.GoodsId != Hourglass)
            return;
        Report(produce: 10);
        Refresh();
        // With 3 needed and 1 owned, the first purchase makes 2 and Use asks again; the second
        // makes 3 and Use buys the level out.
        Use();
    }

    private void Use()
    {
        if (Owned >= Needed)
            BuyOut();
        else
            KeyOffer.Find(SHOP_ITEM_ID)?.Ask(BuyHourglass);
    }

    private void BuyOut()
    {
        // Fires no goods event: OnPlayerAssetChange would take this spending for a gain, report it
        // and call Use again before the level is marked as bought.
        Player.ChangePlayerGoodsNum(Hourglass, -Needed, AssertChangeType.LEVEL_CONSUME, needFireEvent: false);
        Player.SetLevelBuyOutRebirth(LevelId, isBuy: 1);
        Mod.Event.FireNow(this, BuyOutRebirthUnLockEventArgs.Make(LevelId));
        CloseBtnClickHandler();
        BroadCastManager.Inform(Localised.Text(TextId.BuyOutDone).WithLineBreaks());
        Mod.UI.OpenUIForm(UIFormId.BuyOutRebirthIntroductionForm);
        Report(produce: 11);
    }
}
