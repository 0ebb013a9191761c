/*
 * Sells one goods for gold or keys. A click asks for confirmation, and OnConfirm then checks the
 * balance and either opens the money shop or runs OnBuy, which pays, grants, counts the purchase
 * and opens the receipt. OnInit must run first, as it sets the rows and the product that the other
 * methods read. Subclasses change the result through ShowCurrency, Track and OnBuy.
 */
namespace VL2;

/// <summary>A cell that sells one goods for gold or keys, after asking.</summary>
public class ShopUIProductItem : BuyableProductItem
{
    [Serialized] private Text m_productNumberText = null!;
    [Serialized] private Image m_moneyImage = null!;

    private protected ShopUIProductItemData m_productData = null!;

    private ShopItemData _product = null!;

    private protected override ShopItemData Product => _product;

    private int CurrencyId => m_productData.m_moneyGoodsTable.Id;

    public override void OnInit(object? data)
    {
        m_productData = (ShopUIProductItemData)data!;
        // Product returns this field, so it must be set before OnRefresh and SetUp read it.
        _product = new(m_productData.m_shopTable);
        OnRefresh();
        ShowCurrency(m_moneyImage, m_productData.m_moneyGoodsTable.IconId);
        SetUp(nativeIconSize: true);
    }

    public override void OnRefresh()
    {
        base.OnRefresh();
        m_productNumberText.Content = $"X{m_productData.Amount}";
    }

    public bool IsCanClickBuyButton() => IsOnSale;

    /// <summary>
    /// Keys are judged by CanPayKeys, other currencies by the amount held. An exact match is
    /// enough: 100 gold pays a price of 100.
    /// </summary>
    public bool IsCanBuy() => CurrencyId == GameCommon.KEY_ID
        ? Checkout.CanPayKeys(m_productData.Price)
        : PlayerDataModule.Instance.GetPlayGoodsNum(CurrencyId) >= m_productData.Price;

    /// <summary>The tab of the money shop that has more of this product's currency.</summary>
    public MoneyShopForm.MoneyType GetMoneyShopTypeID() =>
        CurrencyId == GameCommon.GOLD_ID ? MoneyShopForm.MoneyType.Key : MoneyShopForm.MoneyType.Money;

    public override void OnClickBuyButton()
    {
        if (!IsCanClickBuyButton())
            return;
        Mod.Sound.PlayUISound(SoundId.ShopClick);
        Checkout.Confirm(Product.itemId, OnConfirm);
        // Counts the click itself, whatever the player answers.
        Track("purchaseClick");
    }

    /// <summary>
    /// The balance is not tested here, so a caller must have checked IsCanBuy.
    /// </summary>
    public virtual void OnBuy()
    {
        // Amount already includes the row's count: a GoodsCount of "5" and a count of 2 grant 10.
        var (goodsId, amount) = (m_productData.m_productGoodsTable.Id, m_productData.Amount);
        // Keys have a payment call of their own; another currency is lowered by a negative change,
        // -100 for a price of 100.
        if (CurrencyId == GameCommon.KEY_ID)
            Checkout.PayKeys(m_productData.Price, AssertChangeType.LEVEL_CONSUME);
        else
            Checkout.Change(CurrencyId, -m_productData.Price, AssertChangeType.LEVEL_CONSUME);
        Checkout.Change(goodsId, amount, AssertChangeType.LEVEL_CONSUME);
        Checkout.Shop.AddBuyCountByID(Product.itemId);
        BroadResultByGoodsID(goodsId, amount);
    }

    public void BroadResultByGoodsID(int goodsId, int amount) =>
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, new GetGoodsData { Buy = true, GoodsId = goodsId, GoodsNum = amount });

    private protected virtual void ShowCurrency(Image image, int iconId) => ShowIcon(image, iconId, nativeSize: true);

    private protected virtual void Track(string action, params string[] options) { }

    private void OnConfirm()
    {
        Checkout.Report(Product.itemId, Checkout.Stage.Asked);
        // The balance is checked after the answer, so a refusal is reported only for a confirmed
        // purchase. Lacking gold leads to the Key tab, lacking keys to the Money tab.
        if (!IsCanBuy())
        {
            Checkout.Report(Product.itemId, Checkout.Stage.Refused);
            Track("purchaseFail", "cannotbuy");
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, GetMoneyShopTypeID());
            return;
        }
        OnBuy();
        Checkout.Report(Product.itemId, Checkout.Stage.Bought);
        Track("purchaseSuccess");
        Checkout.CloseAlert();
        // OnBuy has raised the buy count, which may have ended the sale, so the button is set
        // again without a full refresh.
        m_buyButton.Interactable = IsOnSale;
    }
}
