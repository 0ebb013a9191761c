/*
 * Hosts the product list, a key package and the asset bar, and passes its own opening, closing and
 * unloading on to them. The product items are built once in OnInit, then opened and closed with
 * the screen. Each of the three parts is optional, and a missing one is skipped.
 */
namespace VL2;

/// <summary>The store that sells production time, as gold or notes, for keys or an advert.</summary>
public sealed class ExchangeStoreForm : RewardForm
{
    private const int KeyPackageId = 1;
    private const int TallScreenShift = 50;

    [Serialized] private ExchangeProductList? mProductList;
    [Serialized] private GiftPackageController? mGiftPackageController;
    [Serialized] private UIPersonalAssetsList? mPersonalAssets;

    public void OnClickClose() => Close();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mGiftPackageController?.Init();
        mProductList?.OnInit();
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
            Tools.AdapteSpecialScreen(mPersonalAssets?.Transform.Rectangle, TallScreenShift);
        mPersonalAssets?.OnInit();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mGiftPackageController?.OnOpen();
        mGiftPackageController?.SetData(KeyPackageId);
        mProductList?.OnOpen();
        mPersonalAssets?.OnOpen(UIPersonalAssetsList.ParentType.ExchangeStore);
        AnalyticsSender.Track("menu", "exchange", "open", "");
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        mProductList?.OnTick(elapseSeconds, realElapseSeconds);
        mPersonalAssets?.OnUpdate();
    }

    protected override void OnClose(object? userData)
    {
        // The parts close before the base clears this form's wiring, timers and routines. The
        // products keep wirings of their own, which the base does not reach, so they need this
        // call.
        mGiftPackageController?.OnReset();
        mProductList?.OnClose();
        mPersonalAssets?.OnClose();
        base.OnClose(userData);
    }

    protected override void OnUnload()
    {
        mGiftPackageController?.Release();
        // The products' icons sit in each item's own LoadedAssets, not in the one that the base
        // releases.
        mProductList?.OnRelease();
        mPersonalAssets?.OnRelease();
        base.OnUnload();
    }
}
