/*
 * Checks the start screen's boosters and level purchase, the display during a run, and the pause
 * with its three-second count-down. The booster tests set the purse with Enter, choose or buy in a
 * slot, and compare what is owned before and after the run starts. The pause tests share Pause,
 * which brings a run to a halt with the finger off, then time the way back by the run's state and
 * its events.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class StartScreenTests : RunScreenTest
{
    private const int Shields = GameCommon.SHIELD_ITEM, Hourglasses = GameCommon.BUYOUT_REBIRTH_ITEM_ID;

    /// <summary>
    /// The names of the props in play, read afresh at each use; the controllers must exist, so it
    /// is read once a run has started.
    /// </summary>
    private static PropsName[] Props => [.. GameController.Instance!.PropsController!.GetAllNames()];

    /// <summary>
    /// All three boosters are in stock, so that taking the wrong one would show in the list of
    /// props. Choosing takes nothing, as the count is still 2; the start takes one, and a double
    /// press on it neither starts twice nor takes two.
    /// </summary>
    [Theory]
    [InlineData("guideSlot", GameCommon.GuideLine, PropsName.PATHGUIDE)]
    [InlineData("shieldSlot", Shields, PropsName.SHIELD)]
    [InlineData("rebirthSlot", GameCommon.REBIRTH_FREE_ITEM, PropsName.REBIRTH)]
    public void A_chosen_booster_is_taken_once_as_the_run_starts(string slot, int goods, PropsName prop)
    {
        Enter((GameCommon.GuideLine, 2), (Shields, 2), (GameCommon.REBIRTH_FREE_ITEM, 2));
        var starts = Count<ClickGameStartButtonEventArgs>();
        DoubleTap($"{slot}/numRoot");
        Assert.Equal(2, Owned(goods));

        DoubleTap("startGameBtn");
        Game.StepUntil("the run", () => Game.RunState == GAMESTATE.Runing);

        Assert.Equal((1, 1), (starts(), Owned(goods)));
        Assert.Equal([prop], Props);
        Assert.False(IsOpen(UIFormId.LevelStartForm));
    }

    /// <summary>
    /// The permanent shield gives the prop by itself, and the single shield in stock is still there
    /// after the start.
    /// </summary>
    [Fact]
    public void A_permanent_shield_takes_no_item()
    {
        Enter((GameCommon.START_FREE_SHIELD, 1), (Shields, 1));
        Game.Tap("shieldSlot/permanentRoot");
        Game.StartRun();

        Assert.Equal([PropsName.SHIELD], Props);
        Assert.Equal(1, Owned(Shields));
    }

    /// <summary>
    /// The price is 8: the 3 free keys go first and 5 of the 20 others follow, which leaves 15. The
    /// slot then shows the booster as chosen without another press.
    /// </summary>
    [Fact]
    public void A_booster_is_bought_once_for_the_price_shown_and_is_then_chosen()
    {
        Enter((Keys, 20), (FreeKeys, 3));
        Game.Tap("shieldSlot/buyRoot");
        Game.AwaitScreen(UIFormId.CommonAlertForm);
        Assert.Contains("8", Shown(UIFormId.CommonAlertForm));

        DoubleTap("CommonAlertForm/buyBtn");

        Assert.Equal((15, 0, 1), (Owned(Keys), Owned(FreeKeys), Owned(Shields)));
        Assert.NotNull(Game.FindWidget("shieldSlot/usedRoot"));
    }

    [Fact]
    public void An_advert_earns_one_booster()
    {
        Enter();
        Game.Tap("shieldSlot/buyRoot");
        DoubleTap("CommonAlertForm/adBtn");
        WatchAdvert();

        Assert.Equal(1, Owned(Shields));
        Assert.False(IsOpen(UIFormId.CommonAlertForm));
        Assert.NotNull(Game.FindWidget("shieldSlot/usedRoot"));
    }

    /// <summary>
    /// No hourglass is held, so ten keys buy one and the purchase of the level spends it at once:
    /// 25 keys become 15 and the hourglasses are back at 0.
    /// </summary>
    [Fact]
    public void Buying_the_last_hourglass_buys_the_level_out()
    {
        Enter((Keys, 25));
        Game.Tap("LevelStartForm/openBtn");
        // Short of hourglasses, the button gives the keys that a press buys one for: enough are held, so no plus.
        var price = Game.AwaitScreen(UIFormId.BuyOutRebirthForm).Transform.FindDeep("keyTag")!;
        var keys = price.Find("keys")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(("10", false), (keys.Content, keys.Color == GameCommon.COMMON_RED));
        Assert.False(price.Find("shop")!.SceneObject.IsActiveInHierarchy);
        Game.Tap("useBtn");
        DoubleTap("CommonAlertForm/buyBtn");
        Game.Tap("BuyOutRebirthIntroductionForm/okBtn");

        Assert.Equal((15, 0), (Owned(Keys), Owned(Hourglasses)));
        Assert.Equal(1, Player.GetPlayerLevelData(GameCommon.FIRST_LEVEL).GetBuyOutRebirth());
        Assert.NotNull(Game.FindWidget("LevelStartForm/block"));
    }

    [Fact]
    public void The_display_follows_progress_and_diamonds()
    {
        Enter();
        RunScreens.Run(Game).FollowTo(() => Run.GainedDiamonds == 2);
        // One more frame lets the display catch up with the diamond just taken.
        Game.Step();

        Assert.Equal([$"{Run.ProgressPercentage}%", "2/10", $"{Run.GainedCrowns}/3"], Shown(UIFormId.RuntimeForm));
    }

    /// <summary>
    /// The two waits bracket the three seconds: at 2.8 the role has not moved, at 3.2 the run goes
    /// on. The second press on resume must not start another count-down, hence one event.
    /// </summary>
    [Fact]
    public void A_pause_holds_the_run_until_three_seconds_after_resume()
    {
        Pause();
        var place = BaseRole.BallPosition;
        var resumes = Count<GameResumeEventArgs>();
        DoubleTap("resumeBtn");
        Assert.Contains("3", Shown(UIFormId.PauseForm));
        Game.RunFor(2.8f);
        Assert.Equal(place, BaseRole.BallPosition);

        Game.RunFor(0.4f);

        Assert.Equal((GAMESTATE.Runing, 1), (Game.RunState, resumes()));
        Assert.NotNull(Game.FindWidget("pauseBtn"));
    }

    [Fact]
    public void A_press_during_the_count_down_steers_once_the_run_goes_on()
    {
        Pause();
        Game.Tap("resumeBtn");
        Game.RunFor(1);
        Game.Press(new(360, 400));
        Game.StepUntil("the run to go on", () => Game.RunState == GAMESTATE.Runing);
        // Two frames settle the finger's starting point, so that only the move of 100 pixels to
        // the right is measured.
        Game.Step(2);
        float before = InputController.InputPercent;
        Game.MoveTo(new(460, 400));
        Game.Step(3);

        Assert.InRange(InputController.InputPercent - before, 0.5f, 3);
    }

    /// <summary>
    /// Going back two seconds into the count-down cancels it. Neither the 4 seconds under the
    /// question nor the 4 after it is dismissed bring the run back; only a new press on resume
    /// does, with the full three seconds to wait.
    /// </summary>
    [Fact]
    public void Escape_during_the_count_down_keeps_the_run_paused()
    {
        Pause();
        Game.Tap("resumeBtn");
        Game.RunFor(2);
        Game.PressBack();
        Game.RunFor(4);
        Game.Tap("CancelBtn");
        Game.RunFor(4);
        Assert.Equal(GAMESTATE.Pause, Game.RunState);

        Game.Tap("resumeBtn");
        Game.StepUntil("the run", () => Game.RunState == GAMESTATE.Runing, seconds: 3.2f);
    }

    [Fact]
    public void Leaving_from_the_pause_goes_home_at_full_speed_and_costs_no_power()
    {
        Pause();
        // Read during the pause, so the check covers what leaving costs and not what the start may
        // have cost.
        int power = Owned(Power);
        DoubleTap("levelBtn");
        Game.StepUntil<MenuProcedure>();

        Assert.Equal((1, power), (Mod.Core.Speed, Owned(Power)));
    }

    private void Pause()
    {
        Enter();
        RunScreens.Run(Game);
        // The pilot steers with the same pointer, which has to be up before it can tap the button.
        Game.Release();
        Game.Tap("pauseBtn");
        Game.AwaitScreen(UIFormId.PauseForm);
    }
}
