using Foundation;
using VL2;
using static VL2.TutorialStageId;

namespace Veloria.Tool;

/// <summary>Steps that bring a newly started game to the home scene, and about in it.</summary>
internal static class HomeStaging
{
    private const float FlightSeconds = 1.6f;
    private const float PageTurnSeconds = 1;

    private static readonly int[] Guidance =
        [STAGE_TUTORIAL_LEVEL, STAGE_HOME_MENU, STAGE_INSTRUMENT_CALL, STAGE_UPGRADE, STAGE_TAPTAP, STAGE_NEXT_LEVEL];

    extension(GameSession game)
    {
        /// <summary>Starts at home, with none of the screens that greet the player.</summary>
        /// <param name="prepare">Changes the player's data before the home scene loads.</param>
        /// <param name="stage">The stage of the guidance that the player has come to, if they are not past it.</param>
        public HomeForm AtHome(Action? prepare = null, int stage = STAGE_NONE)
        {
            game.StepUntil<PreloadProcedure>();
            var guidance = new TutorialLocalData();
            foreach (var finished in Guidance.TakeWhile(id => id != stage))
                guidance.SetTutorialStageFinish(finished);

            game.StepUntil<SwitchSceneProcedure>();
            PlayerDataModule.Instance.SequenceLoginData.IsGetToday = true;
            var gifts = PlayerDataModule.Instance.PlayerGiftPackageData;
            gifts.IsHadRecommand = gifts.TodayHadRecommand = true;
            prepare?.Invoke();
            game.StepUntil<MenuProcedure>();
            return HomeForm.Form!;
        }

        /// <summary>Starts at home with these ranks, the instruments that they bring, and so much gold.</summary>
        public GameSession VisitStage(int star, int level, double gold)
        {
            game.AtHome(() =>
            {
                Promote(star, level);
                Own(GameCommon.GOLD_ID, gold);
            });
            game.RunFor(1);
            return game;
        }

        public void OpenSeriesView()
        {
            game.Tap("MenuViewForm/start");
            game.RunFor(FlightSeconds);
        }

        public void TurnToNextSeries(int pages = 1)
        {
            for (var page = 0; page < pages; page++)
            {
                game.Tap("rightArrow");
                game.RunFor(PageTurnSeconds);
            }
        }
    }

    /// <summary>Gives the player these ranks, and the instruments that they bring.</summary>
    public static void Promote(int star, int level)
    {
        var player = PlayerDataModule.Instance;
        (player.PropertyLocalData.StarLevel, player.PropertyLocalData.Level) = (star, level);
        player.PropertyLocalData.SaveToLocal();
        player.UnlockInstrumentByStarLevel(star, level);
    }

    public static void Own(int goodsId, double count)
    {
        var player = PlayerDataModule.Instance;
        player.ChangePlayerGoodsNum(goodsId, count - player.GetPlayGoodsNum(goodsId), AssertChangeType.GOODS_PRODUCT);
    }

    /// <summary>Records a run that came this far and collected this much.</summary>
    public static void RecordRun(int levelId, int percent, int diamonds = 0, int crowns = 0)
    {
        var level = Tables.Row<Levels_levelTable>(levelId)!;
        PlayerDataModule.Instance.SetLevelMaxProgressData(
            levelId, percent, diamonds, crowns, Flags(crowns, level.Crowns), Flags(diamonds, level.Diamonds));

        static int[] Flags(int set, int total) => [.. Enumerable.Range(0, total).Select(index => index < set ? 1 : 0)];
    }
}
