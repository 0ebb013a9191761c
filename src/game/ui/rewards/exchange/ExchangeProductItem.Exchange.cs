/*
 * Takes payment in keys or by advert, records the sale in the store and credits the goods. Both
 * routes meet in Deliver. Gold is credited as its coins land on the counter, other goods as soon
 * as the goods screen has been asked for. FlyingAward guards the credit, so its own fallback for a
 * lost flight cannot pay a second time.
 */
namespace VL2;

// Paying for the product, and handing it over.
public sealed partial class ExchangeProductItem
{
    private const uint FlightBlockMilliseconds = (uint)(FlyingAward.LongestFlightSeconds * 1000);

    [Serialized] private UIMoveTarget? goldMoveTarget;

    private AdvertPlace? Place => mData.Type switch
    {
        GoldType => AdvertPlace.ExchangeGold,
        NotesType => AdvertPlace.ExchangeNotes,
        _ => null,
    };

    public void OnClickBuyBtn()
    {
        // The second half of a double click can come before the goods screen covers the button.
        if (Mod.UI.IsOpenOrLoading(UIFormId.GetGoodsForm) || _price?.CanPayOrOpenShop() != true)
            return;
        _price.Pay(AssertChangeType.SHOP_KEY);
        Deliver(ExchangeStoreDataModule.BuyType.Normal);
        AnalyticsSender.Track("menu", "exchange", "get", $"{GetCount()}", GetGoodID().ToString());
    }

    public void OnClickAdBtn()
    {
        // The state may date from the last timed check, so it is worked out again; if the product
        // now rests or no advert is ready, nothing is played.
        OnRefresh();
        if (mState != State.Ad)
            return;
        Place?.ReportAsked();
        Tools.PlayerVideoAd(ADScene.NONE, OnAdSuccess, OnAdFail, OnAdFail);
    }

    public void OnAdSuccess(ADScene adScene)
    {
        Place?.ReportWatched();
        Deliver(ExchangeStoreDataModule.BuyType.AD);
    }

    public void OnAdFail(ADScene adScene) => mScroll?.OnRefresh();

    private void Deliver(ExchangeStoreDataModule.BuyType buyType)
    {
        Store.BuySuccess(mTableIndex, buyType);
        OpenGetGoodsForm(GetGoodID(), GetCount());
        mScroll?.OnRefresh();
    }

    private void OpenGetGoodsForm(int goodsId, double count)
    {
        Mod.UI.GetUIForm(UIFormId.GetGoodsForm)?.Close();
        var award = new FlyingAward(goodsId, count, AssertChangeType.SHOP_KEY);
        var isGold = goodsId == GameCommon.GOLD_ID;
        // Goods other than gold get no callback and so no flight. Crediting them right after Show
        // also drops the quit handler, and the waiting routine's later Credit does nothing.
        award.Show(new GetGoodsData { closeCallback = isGold ? form => FlyGold(form, award, count) : null });
        if (!isGold)
            award.Credit();
    }

    private void FlyGold(GetGoodsForm from, FlyingAward award, double count)
    {
        var counter = goldMoveTarget.OrNull();
        // Read before the credit, so the counter runs from the old amount to the new: 100 owned
        // and 50 bought gives 100 to 150.
        var owned = Player.GetPlayGoodsNum(GameCommon.GOLD_ID);
        counter?.SetData(owned, owned + count);
        if (GetAwardForm.Form is not { } flights)
        {
            counter?.StartIncrease(0, null);
            award.Credit();
            return;
        }

        Tools.DisableInputForAWhile(FlightBlockMilliseconds);
        // Caps only the number given to the flight, which must fit an int; Credit still adds the
        // full count.
        var coins = (int)Math.Min(count, int.MaxValue);
        flights.StartMove(
            from.m_awardIcon.Rectangle, GameCommon.GOLD_ID, counter, coins, Land, ResultMoveItem.UsualSpread);

        void Land()
        {
            award.Credit();
            Tools.EnableInput();
        }
    }
}
