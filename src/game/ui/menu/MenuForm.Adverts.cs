namespace VL2;

// The advert breaks that the settings screen and the shop may ask for as they are left.
public sealed partial class MenuForm
{
    private static WorldCount m_leaveSettingFormTotalTime;

    public bool DealSettingformPluginAd() => Player.PluginAdController.BreakIfDue(
        PluginAdId.LeaveSettings, ++m_leaveSettingFormTotalTime.Value, ClearSettingFormPluginAdData);

    public void ClearSettingFormPluginAdData() => m_leaveSettingFormTotalTime.Value = 0;

    /// <summary>The shop's break is always due. Without a row for it the answer is true, and nothing opens.</summary>
    public bool DealShopingformPluginAd() =>
        Tables.Row<ScreenPluginsAd_table>(GameTools.Instacne.ComputerScreenPluginAdId(PluginAdId.LeaveShop)) is null
        || Player.PluginAdController.BreakIfDue(PluginAdId.LeaveShop, int.MaxValue, ClearShopingFormPluginAdData);

    public void ClearShopingFormPluginAdData() =>
        Player.PluginAdController.CommonBuyRecord.RemoveAll(form => form == UIFormId.ShopForm);
}
