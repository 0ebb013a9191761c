namespace VL2;

/// <summary>Makes the object that opens a level.</summary>
public static class BaseLevelFactory
{
    public static BaseLevel CreateBaseLevelByCurrentLevelID() => CreateBaseLevel(GameDataModule.Instance.CurLevelId);

    /// <summary>
    /// Every level has the plain opening, with a copy of its data if that is among the loaded assets.
    /// </summary>
    public static BaseLevel CreateBaseLevel(int levelId)
    {
        var level = new LevelOther { m_levelID = levelId };
        if (Tables.Row<Levels_levelTable>(levelId)?.LevelScriptable is { } name &&
            LevelResources.theResource?.GetLevelResource(AssetUtility.GetLevelDataAsset(name)) is LevelData data)
            level.m_levelData = data.Copy();
        return level;
    }
}
