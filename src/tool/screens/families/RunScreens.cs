/*
 * Poses the first level from its start screen through play, pause and failure to the offers of a
 * revive. The helpers build on one another: Enter reaches the start screen, Run plays a little
 * from there, and Fail takes a run off the track. Pause and OpenCheckpointRevive extend those
 * chains. Goods are set through SetGoods, mostly in Enter's prepare action, so that the start
 * screen already sees them. Several helpers are public because other screen families use this
 * route to a live level.
 */
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The screens before, during and after a run, over the first level.</summary>
internal sealed class RunScreens : IScreenFamily
{
    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("start", game =>
        {
            // Two shields are held before the start screen opens, so its slot has something to
            // select.
            Enter(game, () => SetGoods(GameCommon.SHIELD_ITEM, 2));
            game.Tap("shieldSlot/numRoot");
        }),
        new("start-buffs", game =>
        {
            Enter(game, () =>
            {
                // The package, both buffs and the bought-out rebirth are set together, so the
                // start screen shows them side by side.
                Player.CoolPlayPagageData.AddPacakge();
                foreach (int buff in (int[])[GameCommon.START_FREE_SHIELD, GameCommon.ORIGIN_REBIRTH_FREE])
                    SetGoods(buff, 1);
                Player.SetLevelBuyOutRebirth(GameCommon.FIRST_LEVEL, 1);
            });
            game.Tap("rebirthBuffRoot");
        }),
        new("start-help", game => Enter(game).Tap("infoBtn")),
        new("start-revived", game =>
        {
            // Fail leaves the revive offer open, which Revive needs.
            Fail(Enter(game));
            game.Revive();
        }) { SettleSeconds = 3 },
        new("run", game => Run(Enter(game))) { SettleSeconds = 0 },
        new("run-tip", game => ShowTip(game, GameCommon.TUTORIAL_RIGHT_JUMP)),
        new("run-praise", game => ShowTip(game, GameCommon.TUTORIAL_OPERATE_SUCCESS)),
        new("pause", Pause),
        new("pause-count-down", game =>
        {
            Pause(game);
            game.Tap("resumeBtn");
        }),
        new("revive", game => Fail(Enter(game, () => SetGoods(GameCommon.REBIRTH_ID, 4)))),
        new("revive-short-of-hearts", game => Fail(Enter(game))),
        new("revive-short-of-hearts-with-keys", game => Fail(Enter(game, () => SetGoods(GameCommon.KEY_ID, 5)))),
        new("revive-free", game => Fail(Enter(game, () => SetGoods(GameCommon.ORIGIN_REBIRTH_FREE, 1)))),
        new("checkpoint-revive", game => OpenCheckpointRevive(game, hearts: 3)),
        new("checkpoint-revive-no-hearts", game => OpenCheckpointRevive(game, hearts: 0)),
        new("checkpoint-revive-no-hearts-with-keys", game =>
        {
            OpenCheckpointRevive(game, hearts: 0);
            // The keys arrive after the form has opened, unlike in the usual revive pose, where
            // they are set before the run.
            SetGoods(GameCommon.KEY_ID, 12);
        }),
        new("using-assets", game =>
        {
            Enter(game, () => SetGoods(GameCommon.START_FREE_SHIELD, 1));
            // The start screen is closed first, so that it does not stand over the form opened
            // next.
            Mod.UI.CloseUIForm(UIFormId.LevelStartForm);
            game.Open(UIFormId.UsingAssertForm);
        }),
        new("using-asset-item", game => ShowShieldItem(game.EmptyStage(), usable: true)),
        new("using-asset-item-off", game => ShowShieldItem(game.EmptyStage(), usable: false)),
        new("buy-out", game => Enter(game).Tap("openBtn")),
        new("buy-out-done", game => game.EmptyStage().Open(UIFormId.BuyOutRebirthIntroductionForm)),
        new("out-of-power", game => RunOutOfPower(game, adverts: 2)) { SettleSeconds = 20 },
        new("out-of-power-no-advert", game => RunOutOfPower(game, adverts: 0)),
        new("level-targets", game =>
        {
            game.EmptyStage();
            // The tutorial flag and the three targets are set before the form opens and reads
            // them.
            Player.PlayerLevelTargetData.SetFinishTutorial(true);
            Player.PlayerLevelTargetData.SetCurrentCanFinishTargets([1, 2, 3]);
            game.Open(UIFormId.LevelTargetForm);
        }),
    ];

    /// <summary>
    /// The player data takes a change and not a total, so the present holding is subtracted.
    /// Holding 5 and asking for 2 sends -3, and asking for the number already held sends 0.
    /// </summary>
    public static void SetGoods(int goodsId, int count) =>
        Player.ChangePlayerGoodsNum(goodsId, count - Player.GetPlayGoodsNum(goodsId), AssertChangeType.LEVEL_CONSUME);

    /// <summary>Comes to the first level's start screen. <paramref name="prepare"/> runs before that opens.</summary>
    public static GameSession Enter(GameSession game, Action? prepare = null)
    {
        // The level is entered before prepare runs, so prepare can rely on the level's state, and
        // the start screen is awaited after it. Without a prepare action that step is skipped.
        game.EnterLevel(GameCommon.FIRST_LEVEL);
        prepare?.Invoke();
        game.AwaitScreen(UIFormId.LevelStartForm);
        return game;
    }

    /// <summary>Starts, and plays a little of the level.</summary>
    public static Autopilot Run(GameSession game)
    {
        const int SomePercent = 6;
        game.StartRun();
        // Read after the start and counted from the present progress, so a run that begins at 0
        // aims for 6, and one that begins at 40 aims for 46.
        int goal = InsideGameDataModule.Current.ProgressPercentage + SomePercent;
        var pilot = new Autopilot(game, PlayCommand.FindLevel(Repository.Package, GameCommon.FIRST_LEVEL));
        pilot.FollowTo(() => InsideGameDataModule.Current.ProgressPercentage >= goal);
        // The pilot is returned so that Fail can steer the same run off its route.
        return pilot;
    }

    /// <summary>Starts, runs off the track and waits for the offer of a revive.</summary>
    public static GUIForm Fail(GameSession game)
    {
        // The pilot leaves the route, the touch is let go, and the game then runs until the usual
        // revive form appears.
        Run(game).LeaveRoute();
        game.Release();
        return game.AwaitScreen(UIFormId.OriginRebirthForm);
    }

    /// <summary>Offers the checkpoint revive, in place of the usual one, to a run failed past a box at 40 percent.</summary>
    public static GUIForm OpenCheckpointRevive(GameSession game, int hearts)
    {
        // Hearts are set before the run, so they are in place when the offer is made. The usual
        // form has to open first, since it is what Fail waits for; it is then closed to make room.
        Fail(Enter(game, () => SetGoods(GameCommon.REBIRTH_ID, hearts)));
        Mod.UI.CloseUIForm(UIFormId.OriginRebirthForm);
        // The box data must be in place before the form opens. Its 40 percent is written in
        // directly and does not come from the run, which covers about 6.
        InsideGameDataModule.Current.SetCurrentRebirthBoxData(new()
        {
            m_rebirthProgressData = new() { m_levelProgress = 40 },
        });
        return game.Open(UIFormId.RebirthForm);
    }

    /// <summary>Shows the shield of the asset-use row, usable or not by its free buff.</summary>
    public static UsingAssetsItemController ShowShieldItem(GameSession game, bool usable)
    {
        // Three shields are held in both cases, so the free buff, 1 or 0, is what tells the two
        // pictures apart.
        SetGoods(GameCommon.START_FREE_SHIELD, usable ? 1 : 0);
        SetGoods(GameCommon.SHIELD_ID, 3);
        var item = game.ShowItem("UsingAssetItemSheet").GetComponentInChildren<UsingAssetsItemController>()!;
        // Init comes before SetData, so the item is ready when its goods are filled in.
        item.Init();
        item.SetData(new(GameCommon.SHIELD_ID, productShopId: 0));
        return item;
    }

    private static void Pause(GameSession game)
    {
        Run(Enter(game));
        // The touch from the run is released first, so that the tap on the pause button is a new
        // press.
        game.Release();
        game.Tap("pauseBtn");
    }

    private static void ShowTip(GameSession game, int index)
    {
        // The run starts without an autopilot, and the event follows at once; the index picks the
        // tip to show.
        Enter(game).StartRun();
        Mod.Event.Fire(game, GuideUiEventArgs.Make(index));
    }

    private static void RunOutOfPower(GameSession game, int adverts)
    {
        game.EmptyStage();
        // Power is brought to 0 and the advert count set before the dialog opens. The two poses
        // pass 2 and 0, which decides whether an advert is on offer.
        SetGoods(GameCommon.POWER_ID, 0);
        Player.PlayerRecordData.WatchPowerAdNum = adverts;
        game.Open(UIFormId.TimeOutDialogForm, new TimeOutDialogForm.ShowData { openFrom = TimeOutOpenFrom.MenuForm });
    }
}
