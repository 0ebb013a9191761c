/*
 * Plays whole runs on the bare level and checks what the GameController makes of them: states,
 * saved progress, costs, revives, restarts, pauses and the guide line's timer. The tests steer by
 * events, as the buttons of the game would, and by running to a certain z. Most then wait for
 * GAMESTATE.Null, the state in which a finished or failed run comes to rest, before they read the
 * player's data. Revives need EnterRecordedLevel, which supplies the recorded points; the other
 * tests do with EnterLevel.
 */
namespace Veloria.Tests.Game;

public sealed class GameControllerTests : BareLevelTest
{
    private const int ThemeTrigger = 38;

    [Fact]
    public void A_run_goes_through_its_opening_to_a_win_that_is_saved_once()
    {
        EnterLevel();
        List<GAMESTATE> states = [Game.M_gameState];
        Send<ClickGameStartButtonEventArgs>();
        // The condition doubles as a recorder: it notes the state whenever it differs from the
        // last one noted. A state that comes and goes between two checks wouldn't be seen.
        StepUntil(() =>
        {
            if (states[^1] != Game.M_gameState)
                states.Add(Game.M_gameState);
            return Game.M_gameState == GAMESTATE.Null;
        });
        // Gives a second save the time to happen; the counts of 1 below would then be 2.
        RunFor(1);

        Assert.Equal(
            [GAMESTATE.Initialize, GAMESTATE.StartAnim, GAMESTATE.Cutscene, GAMESTATE.Runing, GAMESTATE.Null], states);
        var record = Player.GetPlayerLevelData(LevelId);
        Assert.Equal((100, 1, 1), (record.MaxProgress, record.PlayLevelCount, record.FinishLevelCount));
        // The 50 units from the start node to the finish take about 8.3 s at 6 units a second.
        Assert.InRange(Player.GetPlayerInLevelTotalTime(), 8, 10);
    }

    [Fact]
    public void A_failure_without_a_revive_point_costs_a_power_and_saves_the_progress()
    {
        // EnterLevel records no revive points, so this crash has none to go back to and counts as
        // a failure at once.
        EnterLevel();
        double power = Owned(GameCommon.POWER_ID);
        PressStart();
        RunTo(31);
        Crash();

        Assert.Equal(power - 1, Owned(GameCommon.POWER_ID));
        // Row 31 of 60 is about 52 percent.
        Assert.InRange(Player.GetLevelMaxProgress(LevelId), 45, 55);
        AwaitState(GAMESTATE.Null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_goes_on_from_the_point_behind_the_death_as_the_run_was_there(bool asBytes)
    {
        RecordOriginRebirthManager.m_isBson = asBytes;
        var change = new WorldThemesTrigger.TriggerData { m_themeIndex = 1 };
        // By row 30 the role has been past this trigger for about 1 s, so the change of theme,
        // which takes 3 s, is caught in the middle and the fog lies between 40 and 80.
        Place(TileObjectType.Trigger, ThemeTrigger, 24, change.WriteBytes());
        EnterRecordedLevel();
        PressStart();
        RunTo(30);
        var (progress, fog, eye) = (Run.ProgressPercentage, Atmosphere.Current.FogEnd, Rig.m_Camera.Position);
        RunTo(45);
        Crash();
        AwaitState(GAMESTATE.Null);
        // With a revive on offer the attempt isn't over, so it isn't counted yet.
        Assert.Equal(0, Player.GetPlayerLevelData(LevelId).PlayLevelCount);

        Send<GameOriginRebirthResetEventArgs>();
        // Start hasn't been pressed, so the role must still be at the revive point after 5 s. That
        // is also longer than the whole blend of the themes.
        RunFor(5);
        AssertNear(new(CentreX, 0.05f, 30), BaseRole.BallPosition, 0.4f);
        AssertNear(eye, Rig.m_Camera.Position, 0.4f);
        Assert.InRange(Run.ProgressPercentage, progress - 2, progress);

        // The blend of the themes has waited for the player.
        PressStart();
        Step();
        Assert.Equal(fog, Atmosphere.Current.FogEnd, tolerance: 1);
        AwaitState(GAMESTATE.Null);
        Assert.Equal(100, Player.GetLevelMaxProgress(LevelId));
    }

    [Fact]
    public void A_replay_from_a_checkpoint_counts_only_its_own_time()
    {
        EnterRecordedLevel();
        PressStart();
        RunTo(33);
        Run.PassBuyOutCheckpoint(uuid: 1, BaseRole.BallPosition, progress: 50);
        Crash();
        Send<GameOverEventArgs>();
        int firstAttempt = Player.GetPlayerInLevelTotalTime();
        // A long wait between the two attempts, which must not appear in the playing time. What
        // remains of the road from row 30 or 33 takes about 3 s.
        Pass(100);

        Run.SetBuyOutRebirthData(isFirst: false);
        Send<GameOriginRebirthResetEventArgs>();
        PressStart();
        AwaitState(GAMESTATE.Null);
        Assert.InRange(Player.GetPlayerInLevelTotalTime() - firstAttempt, 3, 4);
    }

    [Fact]
    public void A_restart_brings_back_the_first_role_and_the_level_as_it_began()
    {
        EnterLevel();
        var (first, start, eye) = (Role, BaseRole.BallPosition, Rig.m_Camera.Position);
        PressStart();
        Game.ChangeRoleTo(RoleManager.CreateRole(OtherRoleId)!);
        RunTo(10);

        // As when a revived run passes the same trigger again.
        Game.ChangeRoleTo(RoleManager.CreateRole(OtherRoleId)!);
        RunTo(20);
        // Both changes used the same role id, so putting the earlier copy away must not switch off
        // the one now in play.
        Assert.True(Role.SceneObject.IsActive);
        Crash();
        AwaitState(GAMESTATE.Null);

        Send<GameResetEventArgs>();
        // The first role has to be the same object again, not a new copy of it.
        Assert.Equal((first, 0, 0), (Role, Run.ProgressPercentage, Run.DieCount));
        AssertNear(start, BaseRole.BallPosition);
        AssertNear(eye, Rig.m_Camera.Position);
    }

    [Fact]
    public void A_checkpoint_restart_plays_the_opening_again_and_runs_on_from_the_checkpoint()
    {
        EnterLevel();
        PressStart();
        RunTo(30);
        // The values are unlike those of the run itself (theme 1, progress 48, 2 crowns), so that
        // the assertions after the restart show they came from this record.
        Run.SetCurrentRebirthBoxData(new()
        {
            m_point = new(10, 30),
            RailwayPos = Railway.theRailway!.Transform.Position,
            m_cameraData = Rig.GetRebirthData(Role.Transform),
            m_roleData = Role.GetRebirthData(Role.Transform),
            m_themeIndex = 1,
            m_worldProgress = Role.CurrentWorldRow,
            m_rebirthProgressData = new() { m_levelProgress = 48, m_gainedCrowns = 2 },
        });
        RunTo(40);
        Crash();
        AwaitState(GAMESTATE.Null);

        Send<GameRebirthResetEventArgs>();
        Assert.Equal((48, 2, 80), (Run.ProgressPercentage, Run.GainedCrowns, Atmosphere.Current.FogEnd));
        Assert.Equal([PropsName.REBIRTH], Game.PropsController!.GetAllNames());
        Assert.InRange(BaseRole.BallPosition.Z, 27, 31);
        PressStart();
        AwaitState(GAMESTATE.Null);
        Assert.Equal(100, Run.ProgressPercentage);
    }

    [Fact]
    public void A_row_recording_without_its_target_row_leaves_a_restart_alone()
    {
        EnterLevel();
        new SceneObject("Recording").AddComponent<RecordingTileMap>();
        Send<GameResetEventArgs>();
        Step(2);
        Assert.Equal(GAMESTATE.Reset, Game.M_gameState);
    }

    [Fact]
    public void Two_pauses_hold_the_run_and_the_guide_line_until_one_resume()
    {
        EnterLevel();
        PressStart();
        Run.GuideLine = true;
        Game.StartGuideLineTimer();
        Pass(2);

        World.Input.PressKey(Key.Back);
        Step();
        Send<GamePauseEventArgs>();
        var held = BaseRole.BallPosition;
        // If the timer ran on during the pause, it would end here and GuideLine would be false
        // further down.
        Pass(GameCommon.guideLineTime);
        Assert.Equal((GAMESTATE.Pause, held), (Game.M_gameState, BaseRole.BallPosition));

        Send<GameResumeEventArgs>();
        Assert.Equal(GAMESTATE.Runing, Game.M_gameState);
        // Stops the rail at its origin, so that the run can't reach the finish while the test
        // waits for the timer.
        Railway.theRailway!.ResetRailway();
        Role.IsInvincible = true;
        // Two seconds went by before the pause, so this brings the timer to one second before its
        // end and the next wait to one second past it.
        Pass(GameCommon.guideLineTime - 3);
        Assert.True(Run.GuideLine);
        Pass(2);
        Assert.False(Run.GuideLine);
    }

    [Fact]
    public void The_guide_lines_timer_ends_with_a_win()
    {
        EnterLevel();
        PressStart();
        RunTo(FinishRow - 3);
        // Collects the hide events from here on; an empty collection at the end means that the
        // timer never fired.
        var hidden = Listen((PathGuideHideEventArgs _) => true);
        Game.StartGuideLineTimer();

        AwaitState(GAMESTATE.Null);
        Pass(GameCommon.guideLineTime + 1);

        Assert.Empty(hidden);
    }

    [Fact]
    public void Leaving_a_level_leaves_no_timer_listener_or_routine_behind()
    {
        EnterLevel();
        PressStart();
        var hidden = Listen((PathGuideHideEventArgs _) => true);
        Crash();
        Game.StartGuideLineTimer();
        // Started twice on purpose: leaving has to end the earlier timer as well as the later one.
        Game.StartGuideLineTimer();

        Send<GameExitEventArgs>();
        World.SetPaused(true);
        World.SetPaused(false);
        // Time for whatever the crash set going; it must change neither the Exit state nor the
        // speed any more.
        RunFor(2);
        Assert.Equal((GAMESTATE.Exit, 1), (Game.M_gameState, Mod.Core.Speed));

        Game.OnExitGame();
        Game.DestroyLocal();
        Pass(GameCommon.guideLineTime + 1);
        var crown = new DropData { m_type = DropType.CROWN };
        // Once the controller is gone, a gained crown must find no listener that enters it in the
        // run's drops.
        Mod.Event.FireNow(this, GainedDropEventArgs.Make(crown));
        Assert.Empty(hidden);
        Assert.Empty(Run.DropDatas);
    }

    /// <summary>
    /// A round has as many revives as the count, and its first isn't free: 3 gives one paid and two
    /// free, then the same again. With a count of 1 that leaves no free one, and 0 gives none
    /// either.
    /// </summary>
    [Theory]
    [InlineData(0, "......")]
    [InlineData(1, "......")]
    [InlineData(2, ".x.x.x")]
    [InlineData(3, ".xx.xx")]
    public void The_first_revive_of_each_round_is_never_a_free_one(int count, string expected)
    {
        var revives = new FreeRevives(count);
        // Just the length of the expected text matters here; it sets how many revives are taken,
        // in order, from the same counter.
        Assert.Equal(expected, string.Concat(expected.Select(_ => revives.TakeNext() ? 'x' : '.')));
    }
}
