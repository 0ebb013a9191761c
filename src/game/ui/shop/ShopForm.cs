/*
 * Runs the goods shop's screen by passing its life cycle on to a product list and an asset bar.
 * OnInit builds the rows, OnOpen and OnClose pair the opening of both parts with the purchase
 * subscription, and OnUnload releases them. Opening leaves the shop counted as hidden; ShowForm
 * and HideForm then move it in and out through the animator. A successful purchase refreshes the
 * whole list.
 */
namespace VL2;

/// <summary>The goods shop. It is open, out of view, for as long as the menu is.</summary>
public sealed class ShopForm : GUIForm, IActiveForm
{
    private const int ReportPage = 7;

    // The animator brings it into view.
    [Serialized] private SceneObject root = null!;
    [Serialized] private StateAnimator? mAnimator;
    [Serialized] private ShopUIGroupProductList m_groupProductList = null!;
    [Serialized] private UIPersonalAssetsList m_personalAssets = null!;

    public bool IsShowForm { get; private set; }

    public void NormalForm() => IsShowForm = false;

    /// <summary>
    /// The given height replaces only the list's Y, so the caller decides which products are in
    /// view; X and Z stay as they were.
    /// </summary>
    public void ShowForm(float posY)
    {
        IsShowForm = true;
        m_personalAssets.ShowCounts();
        mAnimator?.SetTrigger("In");
        var list = m_groupProductList.Transform;
        list.LocalPosition = list.LocalPosition with { Y = posY };
        AnalyticsSender.Track("menu", "shop", "open", "", null);
    }

    public void HideForm()
    {
        mAnimator?.SetTrigger("Out");
        NormalForm();
    }

    /// <summary>
    /// Only hides the shop: the subscription and the rows stay, so ShowForm can bring it back
    /// without another OnOpen.
    /// </summary>
    public void Close() => HideForm();

    public void BuyPackageSuccessHandler(object? sender, EventArgs e)
    {
        if (e is not BuySuccessEventArgs purchase)
            return;
        Checkout.TrackShop("purchaseSuccess", purchase.ShopItemId);
        m_groupProductList.OnRefresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        root.SetActive(false);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_groupProductList.OnInit(ShopUIGroupProductListData.LoadData());
        // This belongs here and not in OnOpen, because a second call would lower the bar again on
        // a tall screen.
        m_personalAssets.InitInShop();
        // The child is searched only if no animator was assigned. If there is none either, the
        // triggers are skipped and only IsShowForm changes.
        mAnimator ??= Transform.Find("animation")?.GetComponent<StateAnimator>();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        NormalForm();
        m_groupProductList.SetShown(true);
        m_groupProductList.OnOpen();
        m_personalAssets.OnOpen(UIPersonalAssetsList.ParentType.Shop);
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1);
        Mod.Event.Subscribe(BuySuccessEventArgs.EventId, BuyPackageSuccessHandler);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        m_personalAssets.OnUpdate();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // Matches the Subscribe in OnOpen; without it a closed shop would go on handling
        // purchases.
        Mod.Event.Unsubscribe(BuySuccessEventArgs.EventId, BuyPackageSuccessHandler);
        m_groupProductList.OnClose();
        m_personalAssets.OnClose();
    }

    protected override void OnUnload()
    {
        m_groupProductList.OnRelease();
        m_personalAssets.OnRelease();
        base.OnUnload();
    }
}
