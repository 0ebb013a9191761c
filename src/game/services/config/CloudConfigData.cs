namespace VL2;

/// <summary>The remote tuning of the plug-in adverts; times are in seconds.</summary>
public sealed class CloudConfigData
{
    public int m_PluginAdId;
    public int m_PluginAdProtectedTime = 120;
    public int m_pluginAdCDTime = 30;
    public int m_isOpenScreenPlugin = 1;
}
