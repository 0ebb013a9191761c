namespace VL2;

/// <summary>Knows the template and the class of every background, and makes a level's.</summary>
public static class BackgroundManager
{
    public static readonly IReadOnlyDictionary<int, BackgroundData> BackDataDic = new[]
    {
        Entry<BackgroundElement>(1, "Back_XiaoWangZi_Sky"),
        Entry<DesertBackground>(2, "Back_Desert_Sky"),
        Entry<DesertBackground>(3, "Back_Fate_Sky"),
        Entry<HomelandBack>(4, "Back_BaiRiMeng_Sky"),
        Entry<HomelandBack>(5, "Back_Thief_Sky"),
        Entry<HomelandBack>(6, "Back_Tutorial_Sky"),
        Entry<HomelandBack>(7, "Back_Rainbow_Sky"),
        Entry<NormalBackground>(8, "Back_Normal_Desert"),
        Entry<NormalBackground>(9, "Back_Thief02_Sky"),
    }.ToDictionary(entry => entry.BackId);

    public const int NoBackground = 0;

    /// <summary>Null for an unknown id, or a template that the level has not loaded.</summary>
    public static BaseBackgroundElement? CreateBackground(int id)
    {
        if (!BackDataDic.TryGetValue(id, out var entry))
        {
            // A level without a background of its own has none.
            if (id != NoBackground)
                EngineLog.Info($"the BackId {id} can't be found!");
            return null;
        }

        if (ResourcesManager.Load<SceneObject>(entry.BackPrefabPath)?.Instantiate() is not { } instance)
            return null;
        return instance.GetComponent<BaseBackgroundElement>()
            ?? (BaseBackgroundElement)instance.AddComponent(entry.BackClassType);
    }

    private static BackgroundData Entry<T>(int id, string name) where T : BaseBackgroundElement =>
        new(id, $"Assets/_VL2Art/Res/Prefab/Backgrounds/{name}.prefab", typeof(T));
}

/// <summary>One kind of background.</summary>
public sealed record BackgroundData(
    int BackId, string BackPrefabPath, Type BackClassType, string BackDataPath = "", object[]? BackAttributes = null);
