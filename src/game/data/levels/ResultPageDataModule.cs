namespace VL2;

/// <summary>How a run ended.</summary>
public enum LevelFinishedType { Fall = 1, Killed = 2, Win = 3 }

/// <summary>
/// Answers the result screens' questions about the current level's last run. It stores only how that ended.
/// </summary>
public sealed class ResultPageDataModule : IDataModule
{
    /// <summary>The percentages from which a player no longer needs the tips, and the tutorial.</summary>
    public const int RESET_CAN_SHOW_TIPS = 10, RESET_CAN_SHOW_PERCENT = 25;

    /// <summary>The registered module, which exists from the end of the preload.</summary>
    public static ResultPageDataModule Current =>
        DataModuleManager.Instance.GetDataModule<ResultPageDataModule>(DataNames.ResultPageDataModule)!;

    /// <summary>0 until the first run has ended.</summary>
    public LevelFinishedType FinishedType { get; set; }

    public int LevelId => GameDataModule.Instance.CurLevelId;

    public int Progress => ProgressManager.Instance.GetLastProgress(LevelId);

    public int DiamondNum => ProgressManager.Instance.GetLastDiamondNum(LevelId);

    public int CrownNum => ProgressManager.Instance.GetLastCrownNum(LevelId);

    /// <summary>The player's power.</summary>
    public int RemainBalls => (int)PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.POWER_ID);

    public int StarLevel => GameTools.Instacne.ComputerLevelStar(LevelId, Progress, DiamondNum, CrownNum);

    public int MaxDiamondNum => GameDataModule.Instance.GetLevelSetMaxDiamonds(LevelId);

    public int MaxCrownNum => GameDataModule.Instance.GetLevelSetMaxCrowns(LevelId);

    public int MaxProgress => PlayerDataModule.Instance.GetLevelMaxProgress(LevelId);

    public string LevelTitle =>
        Tables.Row<Levels_levelTable>(LevelId) is { } level ? Localised.Text(level.Title_id) : "";

    public DataNames GetName() => DataNames.ResultPageDataModule;

    public void ResetShowTutorial(int progress)
    {
        var player = PlayerDataModule.Instance;
        if (progress >= RESET_CAN_SHOW_TIPS && player.GetCanShowTutorialTips())
            player.ForbidShowTutorialTips();
        if (progress >= RESET_CAN_SHOW_PERCENT && player.GetCanShowTutorial())
            player.ForbidShowTutorial();
    }
}
