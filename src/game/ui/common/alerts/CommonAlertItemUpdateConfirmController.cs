namespace VL2;

/// <summary>A fixed notice that shows beside the advert offer, if a template holds it.</summary>
public sealed class CommonAlertItemUpdateConfirmController : CommonAlertItemController
{
    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.AD;

    public override void Init(CommonAlertData data) { }

    public override void Reset() { }
}
