/*
 * Shows the price of an unlock and runs the alert's main action on a click. It does not compare
 * the price with what the player holds, and it takes no goods itself.
 */
namespace VL2;

/// <summary>An offer to unlock something for goods.</summary>
public sealed class CommonAlertItemLockController : CommonAlertItemController
{
    [Serialized] private Text lockContentTxt = null!, lockPriceTxt = null!, m_okTxt = null!;
    [Serialized] private Image lockMoneyIcon = null!;
    [Serialized] private SceneObject m_unLockBtn = null!;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.UNLOCK;

    public override void Init(CommonAlertData data)
    {
        m_unLockBtn.AddClick(OnMainClick);
        m_AlertData = data;
        m_okTxt.Content = LabelOr(data.lableContent);
        // Price, question and icon are filled in together or not at all: an iconid below 1, such
        // as the default -1, skips all three.
        if (data.iconid < 1)
            return;
        lockPriceTxt.Content = Localised.Format(TextId.UnlockPrice, data.goodsNum);
        lockContentTxt.Content = Mod.Localization.GetInfoById(TextId.UnlockQuestion);
        loadedAsserts.ShowIcon(lockMoneyIcon, data.iconid);
    }

    public override void Reset() => m_unLockBtn.RemoveClick(OnMainClick);
}
