/*
 * Sells a product for keys once the player has agreed. A click checks the key balance first and
 * then asks, with Buy as the callback of the question; a player with too few keys is sent to the
 * money tab of the money shop instead.
 */
namespace VL2;

/// <summary>Goods for keys, after asking.</summary>
public sealed class MoneyShopKeyProductItem : MoneyShopCell
{
    [Serialized] private Image m_buyIcon = null!;

    public override void Data(object? data)
    {
        base.Data(data);
        // Written after base.Data, because m_itemData is read here; a price of "30" reads x30.
        m_buyBtnTxt.Content = $"x{m_itemData.price}";
        m_loadedAsserts.ShowIcon(m_buyIcon, GameTools.Instacne.GetGoodsIconIdByGoodsId(GameCommon.KEY_ID));
    }

    private protected override void OnClickBuy()
    {
        if (Checkout.CanPayKeys(Price))
        {
            Checkout.Confirm(m_itemData.itemId, Buy);
            return;
        }
        // Without its animation: a screen that is still closing cannot be opened again.
        MoneyShopForm.Open?.Close();
        Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
    }

    private void Buy()
    {
        Checkout.CloseAlert();
        // The keys are taken before the goods are granted, and both changes carry the same type.
        Checkout.PayKeys(Price, AssertChangeType.SHOP_KEY);
        Checkout.GrantTeam(m_itemData.goodsdTeamid, m_itemData.count, AssertChangeType.SHOP_KEY);
        GameTools.Instacne.ShowBuyResult(true, m_itemData.goodsdTeamid, m_itemData.count);
        TelvoUtils.Report_veloria2_games_currency(GameCommon.GOLD_ID, cost: 1, produce: 2, level: 0, m_itemData.itemId);
    }
}
