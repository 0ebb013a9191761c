namespace VL2;

public sealed partial class GameTools
{
    private const int InVersion = 1;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>The level's row in the scenes table, or 0 if it has none.</summary>
    public int GetSceneIdByLevelId(int levelId) => ScenesOf(levelId).FirstOrDefault()?.Id ?? 0;

    /// <summary>Whether the level is announced, but not part of this version.</summary>
    public bool IsPreparing(int levelId) => ScenesOf(levelId).FirstOrDefault() is { IsInVersion: not InVersion };

    public bool IsLevelInVersion(int levelId) => ScenesOf(levelId).Any(scene => scene.IsInVersion == InVersion);

    /// <summary>A star each for all the crowns, all the diamonds and the finish.</summary>
    public int ComputerLevelStar(int levelId, int percent, int diamonds, int crowns)
    {
        var level = RequiredRow<Levels_levelTable>(levelId);
        return (crowns >= level.Crowns ? 1 : 0) + (diamonds >= level.Diamonds ? 1 : 0) +
               (percent >= PlayerLocalLevelData.FullProgress ? 1 : 0);
    }

    /// <summary>How much of the level's tune the player may listen to.</summary>
    public int GetLevelMuiscPercent(int levelId) =>
        Math.Max(BestProgress(levelId), RequiredRow<Levels_levelTable>(levelId).DefaultMusicPercent);

    /// <summary>The progress at which a trial of the level ends; 0 is no limit.</summary>
    public int GetLevelTryMaxPercentById(int levelId) => Tables.Row<Levels_levelTable>(levelId)?.TryPercent ?? 0;

    public string GetLevelNameById(int levelId) => Tables.Row<Levels_levelTable>(levelId)?.LevelName ?? "";

    /// <summary>The negative lock state that records how a level was opened. The goods take no part in it.</summary>
    public int GenerateUnLockState(LevelLockType lockType, int goodsId, ChengJiuType chengjinType) =>
        -((int)lockType * 10_000 + (int)chengjinType * 10);

    /// <summary>Whether the player has played for long enough to be offered buffs.</summary>
    public bool IsOpenBuffFunction() => Player.GetPlayerInLevelTotalTime() >= GameCommon.openBuffFunctionLevelTime;

    public bool IsNewPlayerGuideLevel() => IsInTutorialStage(TutorialStageId.STAGE_TUTORIAL_LEVEL);

    public bool IsCanOperateBackToMenu() =>
        !IsNewPlayerGuideLevel() && !IsInTutorialStage(TutorialStageId.STAGE_HOME_MENU);

    internal static bool IsInTutorialStage(int stage) => PlayerDataModule.Screens.TutorialStage == stage;

    private static int BestProgress(int levelId) => Player.GetLevelMaxProgress(levelId);

    private static IEnumerable<Scenes_sceneTable> ScenesOf(int levelId) =>
        Tables.Row<Levels_levelTable>(levelId) is { } level
            ? Rows<Scenes_sceneTable>().Where(scene => scene.AssetName == level.LevelName)
            : [];
}
