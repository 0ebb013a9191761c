namespace VL2;

/// <summary>What the screens round a run keep asking for.</summary>
internal static class RunScreen
{
    // Units by which widgets give way to the notch and the home bar of a tall screen.
    public const int BelowNotch = 50, AboveHomeBar = -45;

    public static PlayerDataModule Player => PlayerDataModule.Instance;
    public static InsideGameDataModule Run => InsideGameDataModule.Current;
    public static GameTools Tools => GameTools.Instacne;
    public static int LevelId => GameDataModule.Instance.CurLevelId;
    public static GAMESTATE? GameState => GameController.Instance?.M_gameState;

    public static void LowerOnTallScreen(SceneObject? widget, int units)
    {
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
            Tools.AdapteSpecialScreen(widget?.Transform.Rectangle, units);
    }

    public static void ChangeGoods(int goodsId, int change, AssertChangeType why = AssertChangeType.LEVEL_CONSUME) =>
        Player.ChangePlayerGoodsNum(goodsId, change, why, NetWorkSynType.IMEDIATELY);

    /// <summary>Puts the level back to its start, behind the start screens.</summary>
    public static void ReplayFromStart()
    {
        Mod.Event.Fire(null, GameResetEventArgs.Make());
        Mod.UI.OpenUIForm(UIFormId.TutorialGameStartForm);
        Mod.UI.OpenUIForm(UIFormId.RuntimeForm);
        if (!Tools.IsNewPlayerGuideLevel())
            Mod.UI.OpenUIForm(UIFormId.LevelStartForm, new LevelStartForm.ShowData());
    }

    /// <summary>Leaves the result screen for the last checkpoint passed, or the level's first.</summary>
    public static void ReplayFromCheckpoint(bool isFirst, bool checkFreeBuff)
    {
        Run.SetBuyOutRebirthData(isFirst);
        if (isFirst)
            Run.ResetFirstBuyOutRebirth();
        Mod.Event.Fire(null, GameOriginRebirthResetEventArgs.Make(checkFreeBuff));
        Mod.UI.CloseUIForm(UIFormId.ResultForm);
    }

    /// <summary>Goes home, to the series that the level belongs to.</summary>
    public static void LeaveLevel(object sender)
    {
        HomeForm.CurrentSeriesId = Player.LastEndterLevelData.SeriesId;
        Mod.Event.Fire(sender, GameExitEventArgs.Make());
    }
}
