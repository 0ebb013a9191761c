/*
 * Fills the shared GameCommon settings in two layers. InitDataFromTable resets them and loads the
 * tables; RequestCloudData then writes the interstitial settings from remote text or the copy
 * saved on the device. PlayerDataModule.Init calls them in that order, so the cloud values have
 * the last word.
 */
using System.Text.Json;

namespace VL2;

public sealed partial class GameTools
{
    /// <summary>Fills <see cref="GameCommon"/> from the common data and level order tables.</summary>
    public void InitDataFromTable()
    {
        GameCommon.ResetToDefaults();
        if (Mod.DataTable.Get<CommonData_commonDataTable>() is { } table)
            GameCommon.Load(table);
        // The pattern needs at least three records; with fewer, none of the three series ids is
        // touched.
        if (Mod.DataTable.Get<LevelOrder_levelOrderTable>()?.Records is [var first, var second, var third, ..])
        {
            GameCommon.FIRST_SERIES = first.LevelSeriesId;
            GameCommon.SECOND_SERIES = second.LevelSeriesId;
            GameCommon.THIRD_SERIES = third.LevelSeriesId;
        }
    }

    /// <summary>Applies the remote interstitial settings, or without any the last good ones.</summary>
    public void RequestCloudData()
    {
        var remote = CloudConfigHelper.TextConfig1;
        Log.Info("configStr:" + remote);
        var isRemote = !string.IsNullOrEmpty(remote);
        // Null covers malformed text too, and leaves the current settings as they are.
        if (ParseCloudConfig(isRemote ? remote : Player.GetGameCloudDataFromLocal()) is not { } data)
            return;
        UpdateDataFromServer(data);
        // Saved after the text has parsed and been applied, so malformed remote text does not
        // replace the stored copy.
        if (isRemote)
            Player.SetGameClouldDataToLocal(remote);
    }

    public void UpdateDataFromServer(CloudConfigData data)
    {
        GameCommon.screenPluginAdProtectedTime = data.m_PluginAdProtectedTime;
        GameCommon.screenPluginAdCDTime = data.m_pluginAdCDTime;
        GameCommon.screenPlguinStartId = data.m_PluginAdId;
        GameCommon.isOpenScreenPlugin = data.m_isOpenScreenPlugin;
    }

    private static CloudConfigData? ParseCloudConfig(string? text)
    {
        try
        {
            return RecordJson.Read<CloudConfigData>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The remote configuration is malformed and was ignored: {error.Message}");
            return null;
        }
    }
}
