/*
 * Gives two goods for a watched advert while the timer's count allows it. GetRefreshState works
 * out the state from the count and from whether an advert is ready, and RefreshButton paints it.
 * In the NONEAD state OnUpdate keeps polling until an advert is ready. A click plays the advert,
 * whose callback grants the goods, raises the count and repaints. OnInit must come first, as it
 * loads the table row.
 */
namespace VL2;

/// <summary>A cell that gives two goods for an advert, a few times a day.</summary>
public sealed class ShopUIFreeProductItem : Component
{
    public enum ButtonState { FREE = 0, NONEAD = 1, COMETOMORROW = 2 }

    [Serialized, RowId(nameof(Shops_shopTable))] private int m_shopTableID = 3001;
    [Serialized, RowId(nameof(Language_languagetable))]
    private int m_buttonButtonTextID = TextId.FreeProductReady;
    [Serialized, RowId(nameof(Language_languagetable))]
    private int m_buttonButtonInteractableTextID = TextId.FreeProductsUsedUp;
    [Serialized, RowId(nameof(Language_languagetable))]
    private int m_buttonButtonPreparingTextID = TextId.FreeProductPreparing;
    /// <summary>
    /// Compared with the summed elapseSeconds of OnUpdate, so a larger value polls less often.
    /// </summary>
    [Serialized] private float m_detectAdIntervalTime = 1;
    [Serialized] private Image m_productIcon1 = null!, m_productIcon2 = null!, m_buttonButtonIcon = null!;
    [Serialized] private Text m_productCount1 = null!, m_productCount2 = null!;
    [Serialized] private Text m_buttonButtonText = null!, m_buttonButtonOtherText = null!;
    [Serialized] private Button m_buyButton = null!;

    private readonly LoadedAssets m_loadedAsserts = new();
    private Shops_shopTable m_shopTable = null!;
    private bool m_isDetectAd;
    private float m_detectAdTime;

    public ButtonState CurrentState { get; private set; }

    private static ShopAdTimer Timer => Checkout.Shop.ShopAdTimer;
    private static bool IsAdvertReady => GameTools.Instacne.CanShowAd(ADScene.ShopView);

    public void OnInit()
    {
        m_shopTable = Checkout.Row(m_shopTableID);
        var goods = GameTools.Instacne.DealGoodsTeamById(m_shopTable.GoodsTeamid, m_shopTable.Count);
        // The pattern needs exactly two goods; any other number is logged, and the icons and
        // amounts are not filled.
        if (goods.ToArray() is [var first, var second])
        {
            ShowGoods(m_productIcon1, m_productCount1, first);
            ShowGoods(m_productIcon2, m_productCount2, second);
        }
        else
        {
            Log.Error("this data is error,count is twe");
        }
        EventTriggerListener.Get(m_buyButton.SceneObject).onClick = OnClickBuyButton;
    }

    public void OnOpen() => RefreshButton(GetRefreshState());

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Time adds up only while polling is on. With an interval of 1 and ticks of 0.4, the third
        // tick reaches 1.2 and checks; the reset to 0 drops the extra 0.2.
        if (!m_isDetectAd || (m_detectAdTime += elapseSeconds) < m_detectAdIntervalTime)
            return;
        m_detectAdTime = 0;
        // A ready advert moves the state away from NONEAD, which also ends the polling.
        if (IsAdvertReady)
            RefreshButton(GetRefreshState());
    }

    /// <summary>
    /// OnOpen works the state out again, so polling resumes there if it is still needed.
    /// </summary>
    public void OnClose() => m_isDetectAd = false;

    public void OnRelease() => m_loadedAsserts.Release();

    /// <summary>
    /// The count is tested first, so COMETOMORROW wins even when an advert is ready.
    /// </summary>
    public ButtonState GetRefreshState() =>
        !Timer.IsCanShowForCount ? ButtonState.COMETOMORROW : IsAdvertReady ? ButtonState.FREE : ButtonState.NONEAD;

    public void RefreshButton(ButtonState state)
    {
        (CurrentState, m_isDetectAd) = (state, state == ButtonState.NONEAD);
        // An undefined value is stored and stops the polling, but leaves the button as it looked.
        if (!Enum.IsDefined(state))
            return;
        var isFree = state == ButtonState.FREE;
        m_buttonButtonIcon.SetShown(isFree);
        m_buttonButtonText.SetShown(isFree);
        // The two labels take turns: one is for the free state, the other for both waiting states.
        m_buttonButtonOtherText.SetShown(!isFree);
        m_buyButton.Interactable = isFree;
        (isFree ? m_buttonButtonText : m_buttonButtonOtherText).Content = Mod.Localization.GetInfoById(state switch
        {
            ButtonState.FREE => m_buttonButtonTextID,
            ButtonState.NONEAD => m_buttonButtonPreparingTextID,
            _ => m_buttonButtonInteractableTextID,
        });
    }

    public void OnClickBuyButton(SceneObject button)
    {
        // The state is worked out afresh, since the advert or the count may have changed after the
        // button was painted.
        if (GetRefreshState() == ButtonState.FREE)
            GameTools.Instacne.PlayerVideoAd(ADScene.ShopView, OnAdSuccessHandle);
    }

    public void OnAdSuccessHandle(ADScene scene)
    {
        // Success in another scene must not grant these goods.
        if (scene != ADScene.ShopView)
            return;
        Checkout.GrantTeam(m_shopTable.GoodsTeamid, m_shopTable.Count, AssertChangeType.SHOP_KEY);
        // The count goes up before the repaint, because the new state depends on it; after the
        // last permitted advert the button turns to COMETOMORROW at once.
        Timer.ShowCount++;
        RefreshButton(GetRefreshState());
    }

    private void ShowGoods(Image icon, Text count, KeyValuePair<int, int> goods)
    {
        m_loadedAsserts.ShowIcon(icon, GameTools.Instacne.GetGoodsIconIdByGoodsId(goods.Key), icon.SetNativeSize);
        count.Content = $"X{goods.Value}";
    }
}
