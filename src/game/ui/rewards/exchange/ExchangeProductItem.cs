/*
 * Presents one store product and decides whether it is bought with keys or with an advert. SetData
 * must come before OnOpen, which reads mData; the owning list then passes on the screen's opening,
 * ticks, closing and release. OnRefresh works out mState from the store and the advert supply, and
 * the buttons follow from it. _price doubles as the open flag: OnOpen sets it and OnClose nulls
 * it.
 */
namespace VL2;

/// <summary>One product of the exchange store: some seconds' production of gold or of notes.</summary>
public sealed partial class ExchangeProductItem : Component
{
    private const int GoldType = 1, NotesType = 2;

    public enum State
    {
        Normal = 0,
        Ad = 1,
        UnAd = 2,
        AdCd = 3,
    }

    [Serialized] private SceneObject mGoldBg = null!, mReputaionBg = null!;
    [Serialized] private Text mGoodsNameTxt = null!, mGoodsTxt = null!, mBuyTxt = null!, mAdGreyTxt = null!;
    [Serialized] private Image mGoodsIcon = null!;
    [Serialized] private SceneObject mBuyBtn = null!, mAdBtn = null!;
    [Serialized] private SetUIGrey mAdGrey = null!;

    private readonly LoadedAssets m_loadedAsserts = new();
    private readonly ScreenWiring _wiring = new();
    private ExchangeStore_table mData = null!;
    private IScroll? mScroll;
    private State mState;
    /// <summary>
    /// Time gathered since the last timed refresh; OnTick sets it back to zero and drops any
    /// excess.
    /// </summary>
    private float mTime;

    /// <summary>Null unless the store is open.</summary>
    private KeyPrice? _price;

    public int mItemIndex { get; private set; }
    public int mTableIndex { get; private set; }
    public int mTableID { get; private set; }

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;
    private static ExchangeStoreDataModule Store => ExchangeStoreDataModule.Instance;

    public void SetData(int itemIndex, int tableIndex, int tableID)
    {
        (mItemIndex, mTableIndex, mTableID) = (itemIndex, tableIndex, tableID);
        mData = Store.mSaveData.mProductDatas[tableIndex].mTable;
    }

    public void SetScroll(IScroll scroll) => mScroll = scroll;

    public void OnInit() { }

    public void OnOpen()
    {
        mGoodsNameTxt.Content = Localised.Text(mData.ShowInfoID);
        mGoldBg.SetActive(mData.Type == GoldType);
        mReputaionBg.SetActive(mData.Type == NotesType);
        m_loadedAsserts.ShowIcon(mGoodsIcon, mData.IconID);
        _wiring.OnClick(mBuyBtn, OnClickBuyBtn);
        _wiring.OnClick(mAdBtn, OnClickAdBtn);
        _price = new KeyPrice(mBuyTxt, mData.Price, GameCommon.COMMON_RED);
        _price.Show(_wiring);
        OnRefresh();
    }

    /// <summary>Keeps up with the rest of an advert product and with the supply of adverts.</summary>
    public void OnTick(float elapsed)
    {
        mTime += elapsed;
        if (mTime < GameCommon.COMMON_AD_REFRESHTIME)
            return;
        mTime = 0;
        OnRefresh();
    }

    public void OnRefresh()
    {
        // A closed item skips the refresh, for example when an advert's callback reaches the list
        // after the screen has closed.
        if (_price is null)
            return;
        mGoodsTxt.Content = Tools.DoubleToFormatString(GetCount());
        // The order decides: a product not sold for an advert is Normal whatever the supply, and a
        // resting one shows its countdown even when an advert is ready.
        mState = !Store.IsAd(mTableIndex) ? State.Normal
            : Store.IsOnCDTime(mTableIndex) ? State.AdCd
            : Tools.CanShowAd(ADScene.NONE) ? State.Ad
            : State.UnAd;
        mBuyBtn.SetActive(mState == State.Normal);
        mAdBtn.SetActive(mState != State.Normal);
        if (mState != State.Normal)
            SetAdButtonState();
    }

    public void OnClose()
    {
        // This also ends the price's key events, since KeyPrice.Show registers them in the same
        // wiring.
        _wiring.Clear();
        _price = null;
    }

    public void OnRelease() => m_loadedAsserts.Release();

    private void SetAdButtonState()
    {
        mAdGrey.SetGrey(mState != State.Ad);
        // The remaining time is divided by 1000 before formatting, so 90000 is shown as 90
        // seconds.
        mAdGreyTxt.Content = mState == State.AdCd
            ? Tools.TimeFormat_HH_MM_SS(Store.GetCdRemainingTime(mTableIndex) / TimeSpan.MillisecondsPerSecond)
            : Localised.Text(TextId.AdvertNotReady);
    }

    /// <summary>
    /// The switch binds tighter than the multiplication, so Coin_time is multiplied by a production
    /// rate: 600 at a rate of 2 gives 1200. The rate is read anew at each call, so the amount can
    /// change between refreshes. Any other type gives 0.
    /// </summary>
    private double GetCount() => mData.Coin_time * mData.Type switch
    {
        GoldType => Player.GetOffLineProductionGoldByTime(TimeSpan.MillisecondsPerSecond),
        NotesType => Player.GetCurrentProductReputaionSpeed(),
        _ => 0,
    };

    private int GetGoodID() => mData.Type switch
    {
        GoldType => GameCommon.GOLD_ID,
        NotesType => GameCommon.REPUTATION_ID,
        _ => 0,
    };
}
