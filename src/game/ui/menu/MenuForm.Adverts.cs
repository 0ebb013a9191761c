namespace VL2;

// The advert breaks that the settings screen and the shop may ask for as they are left.
public sealed partial class MenuForm
{
    private static int m_leaveSettingFormTotalTime;

    public bool DealSettingformPluginAd() =>
        ++m_leaveSettingFormTotalTime >= BreakRow(PluginAdId.LeaveSettings)?.TriggerNum
        && StartBreak(PluginAdId.LeaveSettings, ClearSettingFormPluginAdData);

    public void ClearSettingFormPluginAdData() => m_leaveSettingFormTotalTime = 0;

    public bool DealShopingformPluginAd() =>
        BreakRow(PluginAdId.LeaveShop) is null || StartBreak(PluginAdId.LeaveShop, ClearShopingFormPluginAdData);

    public void ClearShopingFormPluginAdData() =>
        Player.PluginAdController.CommonBuyRecord.RemoveAll(form => form == UIFormId.ShopForm);

    private static ScreenPluginsAd_table? BreakRow(int sourceId) =>
        Tables.Row<ScreenPluginsAd_table>(GameTools.Instacne.ComputerScreenPluginAdId(sourceId));

    private static bool StartBreak(int sourceId, Action onEnd)
    {
        if (!Player.PluginAdController.IsScreenAdRead())
            return false;
        Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = sourceId, EndHandler = onEnd });
        return true;
    }
}
