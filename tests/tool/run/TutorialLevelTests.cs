using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class TutorialLevelTests : RunScreenTest
{
    private static int Stage => TutorialManager.Instance.GetCurrentStageId();

    [Fact]
    public void After_the_lesson_the_run_crawls_unless_the_pointer_is_held()
    {
        TutorialScreens.ComeToLesson(Start());
        Game.RunFor(4);
        Assert.Null(Game.FindWidget("TutorialUI/resumeBtn"));
        Game.Tap("TutorialUI/resumeBtn", seconds: 1);
        Game.Step(4);
        Assert.Equal((GAMESTATE.Runing, 0.05f), (Game.RunState, Mod.Core.Speed));

        Game.Press(new(360, 400));
        Assert.Equal(1, Mod.Core.Speed);
        Game.MoveTo(new(420, 400));
        Game.RunFor(0.2f);
        Assert.True(BaseRole.theBall!.BallMoveOffset() > 0.1f);

        Game.Release();
        Assert.Equal(0.05f, Mod.Core.Speed);
    }

    [Fact]
    public void A_new_player_falls_is_put_back_for_nothing_and_finishes()
    {
        TutorialScreens.ComeToLesson(Start());
        int power = Owned(Power);
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(Repository.Package, GameCommon.TUTORIAL_LEVEL));
        pilot.FollowTo(() => Run.ProgressPercentage >= 30);
        pilot.LeaveRoute();
        Game.StepUntil("the run to go on", () => !BaseRole.theBall!.IfDie && Game.RunState == GAMESTATE.Runing);
        pilot.Finish();

        Assert.Equal((true, power, 1), (pilot.HasWon, Owned(Power), Mod.Core.Speed));
        Assert.True(TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_TUTORIAL_LEVEL));
    }

    /// <param name="revived">Whether the role has fallen first and been put back, with the finger off.</param>
    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(30, true)]
    [InlineData(60, true)]
    public void Lifting_the_finger_again_and_again_keeps_the_tune_on_the_rail_s_beat(int fps, bool revived)
    {
        const int Lifts = 8;
        // Seconds; well under a frame, which is what a lift or a restart counted twice puts the tune off by.
        const float Slack = 0.003f;
        var game = Start(new SessionOptions { FrameRate = fps });
        TutorialScreens.ComeToLesson(game);
        var level = PlayCommand.FindLevel(Repository.Package, GameCommon.TUTORIAL_LEVEL);
        var pilot = new Autopilot(game, level);
        if (revived)
        {
            pilot.FollowTo(() => Run.ProgressPercentage >= 30);
            pilot.LeaveRoute();
            game.StepUntil("the run to go on", () => !BaseRole.theBall!.IfDie && game.RunState == GAMESTATE.Runing);
        }
        int frames = 0;
        pilot.FollowTo(() => ++frames > fps);

        // A second into the lesson, with the finger down and the run at full speed.
        Assert.Equal(1, Mod.Core.Speed);
        float before = Autopilot.MusicDrift(level);
        Assert.InRange(before, -Slack, Slack);
        var down = Input.PointerPosition;
        for (int lift = 0; lift < Lifts; lift++)
        {
            game.Release();
            game.RunFor(0.1f * lift);
            game.Press(down);
            game.RunFor(0.2f);
        }

        Assert.Equal(before, Autopilot.MusicDrift(level), game.FrameSeconds / 2);
    }

    /// <summary>What the finger does after it has moved out.</summary>
    public enum Glide
    {
        /// <summary>It stays there.</summary>
        Holds,

        /// <summary>It lifts, comes down where it first did and moves out again, as the chevrons start again.</summary>
        Repeats,

        /// <summary>It glides back to where it came down.</summary>
        Returns,
    }

    /// <param name="tip">The guide box that shows the arrow and asks for the jump.</param>
    /// <param name="side">-1 for a drag to the left, 1 to the right.</param>
    /// <param name="calm">How many boxes have cleared the prompts by the time the role runs straight for it.</param>
    /// <param name="pixels">
    /// How far the finger goes: 110 is as far as the arrow's chevrons glide, 60 is a lane, 30 a timid half of one and
    /// 250 a sweep to the edge of the road.
    /// </param>
    /// <param name="lands">Whether the role lands the pad; the pads keep off the middle lane, where the role starts.</param>
    /// <param name="reads">Whether the player first reads the prompt through, as one new to it does.</param>
    [Theory]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, Glide.Repeats, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 60, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 30, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 250, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, Glide.Returns, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 0, Glide.Holds, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, 1, 2, 110, Glide.Holds, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, Glide.Holds, true, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 30, Glide.Holds, true, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, Glide.Repeats, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 60, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 30, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 250, Glide.Holds, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, Glide.Returns, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 0, Glide.Holds, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, -1, 3, 110, Glide.Holds, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, Glide.Holds, true, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 30, Glide.Holds, true, true)]
    public void A_new_player_lands_the_pad_by_dragging_the_way_the_arrow_points(
        int tip, int side, int calm, float pixels, Glide glide, bool lands, bool reads = false)
    {
        // As long as the chevrons take to glide out, as long as a player takes to see the arrow and move, and as long
        // as one new to the prompt takes to read it first.
        const float GlideSeconds = 0.5f;
        const float ReactionSeconds = 0.3f;
        const float ReadingSeconds = 1.5f;
        TutorialScreens.ComeToLesson(Start());
        List<int> tips = [];
        Mod.Event.Subscribe(GuideUiEventArgs.EventId, (_, e) => tips.Add(((GuideUiEventArgs)e).GuideUiIndex));
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(Repository.Package, GameCommon.TUTORIAL_LEVEL));
        pilot.FollowTo(() => tips.Count(index => index == GameCommon.TUTORIAL_HIDE_TIP) == calm);

        // The finger stays down, as it must for the run to go at full speed, and keeps still until it moves.
        Game.StepUntil("the prompt", () => tips.Contains(tip));
        Game.RunFor((reads ? ReadingSeconds : 0) + ReactionSeconds);
        var down = Input.PointerPosition;
        int frames = (int)MathF.Round(GlideSeconds / Game.FrameSeconds);
        void GlideOut(bool back)
        {
            for (int frame = 1; frame <= frames; frame++)
                Game.MoveTo(down with { X = down.X + side * pixels * (back ? frames - frame : frame) / frames });
        }

        GlideOut(back: false);
        if (glide == Glide.Repeats)
        {
            Game.Release();
            Game.Press(down);
            GlideOut(back: false);
        }
        else if (glide == Glide.Returns)
            GlideOut(back: true);

        int asked = tips.Count;
        Game.StepUntil(
            "the praise or a fall",
            () => BaseRole.theBall!.IfDie || tips.Skip(asked).Contains(GameCommon.TUTORIAL_OPERATE_SUCCESS));

        Assert.True(
            lands != BaseRole.theBall!.IfDie,
            lands ? $"The role fell in row {(int)BaseRole.BallPosition.Z}." : "The role landed the pad.");
    }

    [Fact]
    public void Passing_the_last_guide_box_again_ends_no_further_stage()
    {
        Start().EnterLevel(GameCommon.TUTORIAL_LEVEL);
        Game.AwaitScreen(UIFormId.SceneTutorialForm);
        PassGuide(GameCommon.TUTORIAL_END);
        int next = Stage;
        Game.Open(UIFormId.SceneTutorialForm);
        PassGuide(GameCommon.TUTORIAL_END);

        Assert.NotEqual(TutorialStageId.STAGE_TUTORIAL_LEVEL, next);
        Assert.Equal(next, Stage);
        Assert.False(IsOpen(UIFormId.SceneTutorialForm));
    }

    [Fact]
    public void A_level_without_the_lesson_window_is_not_paused_for_it()
    {
        Enter();
        Game.StartRun();
        PassGuide(GameCommon.TUTORIAL_SHOW_VIDEO);

        Assert.Equal(GAMESTATE.Runing, Game.RunState);
    }

    private void PassGuide(int index)
    {
        Mod.Event.Fire(this, GuideUiEventArgs.Make(index));
        Game.Step(3);
    }
}
