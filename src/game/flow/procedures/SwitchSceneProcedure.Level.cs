/*
 * Gathers what a level needs once its scene has loaded. OnSceneLoaded runs LoadLevelResources,
 * which fills the map table, lists the asset paths and requests them; the callbacks then mark each
 * path in _loadingResourcesFlag. OnTick polls that dictionary and runs FinishLevelResources when
 * no path is still false. TearDownLevel stands apart: it runs before the old scene is unloaded,
 * and only if the target is the home scene.
 */
namespace VL2;

// Loading a level's map and assets, and tearing the level down on the way home.
public sealed partial class SwitchSceneProcedure
{
    /// <summary>
    /// Maps a requested path to whether it has loaded. OnLeave empties it, since a leftover entry
    /// would distort the next level's progress or hold it up.
    /// </summary>
    private readonly Dictionary<string, bool> _loadingResourcesFlag = [];
    private int _loadedLevelResourceCount;

    private static LevelResources Resources =>
        LevelResources.theResource ?? throw new InvalidOperationException("The scene has no LevelResources.");

    private static MapController Map =>
        MapController.Instance ?? throw new InvalidOperationException("The scene has no MapController.");

    private static void LoadMapTable()
    {
        if (Director.Ins.DevelopMode && DevelopmentTool.Instance is { DevGridGroup: { } grids } tool
            && tool.DeveLevel == GameDataModule.Instance.CurLevelId)
        {
            Map.LoadDevMapTable(grids);
        }
        else
        {
            Map.LoadMapTable(isStart: false);
        }
    }

    private static void TearDownLevel()
    {
        GameController.Instance?.OnExitGame();
        GameController.Instance?.DestroyLocal();
        LevelResources.theResource?.OnLevelExit();
    }

    private static IEnumerable<string?> LevelAssetPaths() =>
    [
        .. Map.GetLevelBrushPathList(),
        FairysManager.LoadFairyPath(PlayerDataModule.Instance.GetPlayerLevelAvaterId()),
        TunePath(),
        .. Resources.GetLevelResourcesPath(),
        .. from asset in Map.GetRelatedAssetData()
           where asset.AssetType == RelatedAssetData.Type_AnimClip
           select asset.Path,
    ];

    // Left until it is played, the tune would be read from the disk in the first frames of the run.
    private static string? TunePath() =>
        Tables.Row<Levels_levelTable>(GameDataModule.Instance.CurLevelId) is { } level
        && Tables.Row<Music_levelMusicTable>(level.MusicId) is { } tune
            ? AssetUtility.GetMusicAsset(tune.ResourceName)
            : null;

    private void LoadLevelResources()
    {
        _loadProgressOffset = Progress;
        _stage = SwitchSceneStage.LoadingLevelResources;
        LoadMapTable();
        _loadedLevelResourceCount = 0;
        // The list can hold nulls, empty strings and repeats. A repeat would be requested twice
        // but make one key, and so push the bar past its share.
        string[] paths = [.. LevelAssetPaths().OfType<string>().Where(path => path != "").Distinct()];
        // The flags are all in place before the first request, so an early callback finds the
        // final count and no false completion.
        foreach (var path in paths)
            _loadingResourcesFlag[path] = false;
        var callbacks = new AssetLoadCallbacks(OnLevelAssetLoaded, OnLevelAssetFailure);
        foreach (var path in paths)
            Mod.Resource.LoadAsset(path, callbacks);
    }

    private void OnLevelAssetLoaded(string path, object asset, float duration, object? userData)
    {
        if (!Resources.IsResourcLoaded(path))
            Resources.AddResource(path, (EngineObject)asset);
        _loadingResourcesFlag[path] = true;
        _loadedLevelResourceCount++;
        // With the bar at 0.7 and 5 of 10 assets loaded: 0.7 + 0.3 * 5 / 10 = 0.85.
        Progress = _loadProgressOffset + Share.Resources * _loadedLevelResourceCount / _loadingResourcesFlag.Count;
    }

    /// <summary>
    /// The flag of the failed path stays false, so the level stage cannot complete.
    /// </summary>
    private void OnLevelAssetFailure(string path, string message, object? userData)
    {
        Log.Error($"Can not load resource from '{path}' with errormessage {message}");
        GiveUp(path);
    }

    private void FinishLevelResources()
    {
        Map.InstantiationBrush();
        GameElementCollector.RegisterAllElement();
        Progress = 1;
        PreLoadUIResources();
    }
}
