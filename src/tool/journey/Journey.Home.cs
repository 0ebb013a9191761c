/*
 * Takes the player through the menu by tapping widgets: follows the guide, collects a purchase, a
 * login award and a spin, then relaunches and compares what was kept. The methods run in the order
 * `Steps` gives, and each starts on the screen the one before it left. Gains are judged by
 * counting goods before and after, and an unmet expectation ends the journey with a
 * `SessionException`.
 */
using Foundation;
using VL2;
using static VL2.TutorialStageId;

namespace Veloria.Tool;

// At home: the guidance, the shop, the awards and the settings, and what a second launch must find of them.
internal sealed partial class Journey
{
    /// <summary>
    /// Bounds a guide that leads nowhere. The goal is looked for ahead of each tap, so it has to be
    /// reached within 19 of them.
    /// </summary>
    private const int MostGuidedSteps = 20;
    private const string Receipt = "GetGoodsForm/continueArea";

    private static readonly Vector2 Anywhere = new(Screen.Width / 2f, Screen.Height / 2f);

    // Too short for an absence to pay anything.
    private static readonly TimeSpan Break = TimeSpan.FromSeconds(5);

    private static bool IsGuiding => BuildinTutorialForm.Form.SceneObject.IsActive;

    // Notes grow by the second, so they would hide an award that gave nothing; they are counted apart.
    private static Dictionary<int, double> Goods => Tables.Rows<Goods_goodsTable>()
        .Where(goods => goods.Id != GameCommon.REPUTATION_ID)
        .ToDictionary(goods => goods.Id, goods => Player.GetPlayGoodsNum(goods.Id));

    private static double Notes => Player.GetPlayGoodsNum(GameCommon.REPUTATION_ID);

    /// <summary>
    /// List every stage the guide passes on the way, since the first one not listed ends the step:
    /// given upgrade and tap-tap, going from one to the other carries on. At least one is needed,
    /// as the complaint reads `stages[0]` even when the check holds.
    /// </summary>
    private void FollowGuideThrough(params int[] stages)
    {
        Check(stages.Contains(Stage), $"The guidance is at stage {Stage}, not {stages[0]}.");
        FollowGuideUntil($"the end of stage {stages[^1]}", () => !stages.Contains(Stage));
    }

    private void FollowGuideUntil(string goal, Func<bool> done)
    {
        for (int step = 0; step < MostGuidedSteps; step++)
        {
            // Either ends the wait, because the goal may be reached with no guide showing; it is
            // then tested first, so that nothing is tapped beyond it.
            game.StepUntil($"a guided step towards {goal}", () => IsGuiding || done());
            if (done())
                return;
            Look("guide");
            if (game.FindWidget("tutorialFiger") is { } finger)
                game.Tap(finger);
            else
                game.Tap(Anywhere);
        }
        throw new SessionException($"The guide does not lead to {goal}.");
    }

    private void TurnToNextSeries()
    {
        Look("guided-home", seconds: 4);
        game.Tap("MenuViewForm/start");
        FollowGuideUntil("the arrow", () => game.FindWidget("rightArrow") is not null && !IsGuiding);
        LookAndTap("series", "rightArrow");
        Check(Stage == STAGE_NONE, $"Stage {Stage} of the guidance is left.");
        LookAndTap("next-series", "backBtn");
    }

    private void Buy()
    {
        LookAndTap("free-home", "shopEntry");
        Gain("The purchase", () => LookAndTap("shop", "ShopForm/buyButton"));
        game.Tap("ShopForm/closeBtn");
    }

    private void TakeLoginAward()
    {
        game.Tap("loginAwardItem");
        Gain("The login award", () => LookAndTap("login-award", "SequenceLoginAwardForm/getBtn"));
    }

    private void Spin()
    {
        game.Tap("luckyTurntableEntry");
        Gain("The spin", () =>
        {
            LookAndTap("turntable", "withAdBtn");
            Look("advert");
        });
        game.Tap("LuckyTurntableForm/closeBtn");
    }

    /// <summary>
    /// Compares the counts around `earn`, after which the receipt has to come up. `Goods` builds a
    /// new dictionary at each read, so `before` keeps the old counts. One kind of goods that grew
    /// is enough; notes count only beyond what the instruments may have paid meanwhile.
    /// </summary>
    private void Gain(string source, Action earn)
    {
        var before = Goods;
        (double notes, double since) = (Notes, Clock.RealTime);
        earn();
        LookAndTap("receipt", Receipt);
        game.RunFor(FlyingAward.LongestFlightSeconds);
        bool gainedNotes = Notes - notes > MostNotesMadeSince(since);
        Check(gainedNotes || Goods.Any(owned => owned.Value > before[owned.Key]), $"{source} gave nothing.");
    }

    /// <summary>
    /// What the instruments may have paid since a time on the real clock: at the highest rate, and for one more of the
    /// periods in which they pay.
    /// </summary>
    private static double MostNotesMadeSince(double since)
    {
        float period = Math.Max(GameCommon.instrumentProductFrequency, GameCommon.instrumentProductSpeeedUpFrequency);
        // At a speed of 2, a factor of 3, 10 seconds gone and a longer period of 5, the bound is 2
        // * 3 * (10 + 5) = 90: notes must grow by more than that to count as an award.
        return Player.GetCurrentProductReputaionSpeed() * Player.ProductSpeedUpFactor * (Clock.RealTime - since + period);
    }

    private void SwitchMusicOff()
    {
        game.Tap("settingsEntry");
        LookAndTap("settings", "GameSettingForm/music");
        LookAndTap("music-off", "GameSettingForm/closeBtn");
        Check(!Player.IsMusicPlayOn(), "The music is still on.");
    }

    private void ComeBack()
    {
        Look("leaving");
        var left = Achievements().ToArray();
        game.Relaunch(Break);
        game.StepUntil<MenuProcedure>();
        Look("back-again");
        // Each line holds its value, so a changed one is reported like a missing one: player level
        // 3 come back as 2 leaves the old line unmatched. Lines new after the restart are ignored.
        var lost = left.Except(Achievements()).ToArray();
        Check(lost.Length == 0, $"Not kept over a restart: {string.Join("; ", lost)}.");
    }

    private static IEnumerable<string> Achievements() =>
    [
        $"stage {Stage} of the guidance",
        $"player level {Player.GetPlayerLevel()}",
        $"instrument levels {Player.GetAllInstrumentTotalLevel()}",
        $"progress {Player.GetLevelMaxProgress(GameCommon.FIRST_LEVEL)}",
        $"{Player.GetPlayerTotalDiamondsNum()} diamonds and {Player.GetPlayerTotalCrownsNum()} crowns",
        $"login day {Player.SequenceLoginData.NowIndex}, taken today: {Player.SequenceLoginData.HadGetToday()}",
        $"{Player.LuckTurnLocalData.FreeCount} free spins",
        $"music on: {Player.IsMusicPlayOn()}, muted: {Mod.Sound.IsMuted("Music")}",
        $"lock of level {KeyLockedLevel}: {Player.GetPlayerLevelData(KeyLockedLevel).LockState}",
        .. Goods.Select(owned => $"{owned.Value} of goods {owned.Key}"),
    ];
}
