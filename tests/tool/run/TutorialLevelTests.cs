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

    /// <param name="tip">The guide box that shows the arrow and asks for the jump.</param>
    /// <param name="side">-1 for a drag to the left, 1 to the right.</param>
    /// <param name="calm">How many boxes have cleared the prompts by the time the role runs straight for it.</param>
    /// <param name="pixels">
    /// How far the finger goes: 110 is as far as the arrow's chevrons glide, in half of their 0.8 s loop, 60 is a
    /// lane, 30 a timid half of one and 250 a sweep to the edge of the road.
    /// </param>
    /// <param name="returns">Whether the finger glides back to where it came down, as the chevrons do.</param>
    [Theory]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 110, true)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 60, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 30, false)]
    [InlineData(GameCommon.TUTORIAL_LEFT_JUMP, -1, 2, 250, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 110, true)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 60, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 30, false)]
    [InlineData(GameCommon.TUTORIAL_RIGHT_JUMP, 1, 3, 250, false)]
    public void A_new_player_who_drags_as_the_arrow_glides_lands_the_pad_and_is_praised(
        int tip, int side, int calm, float pixels, bool returns)
    {
        // As long as the arrow takes for its glide.
        const float GlideSeconds = 0.4f;
        TutorialScreens.ComeToLesson(Start());
        List<int> tips = [];
        Mod.Event.Subscribe(GuideUiEventArgs.EventId, (_, e) => tips.Add(((GuideUiEventArgs)e).GuideUiIndex));
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(Repository.Package, GameCommon.TUTORIAL_LEVEL));
        pilot.FollowTo(() => tips.Count(index => index == GameCommon.TUTORIAL_HIDE_TIP) == calm);

        // The finger stays down, as it must for the run to go at full speed, and keeps still until it is asked.
        Game.StepUntil("the prompt", () => tips.Contains(tip));
        var down = Input.PointerPosition;
        int frames = (int)MathF.Round(GlideSeconds / Game.FrameSeconds);
        for (int frame = 1; frame <= (returns ? 2 : 1) * frames; frame++)
        {
            int gone = frame <= frames ? frame : 2 * frames - frame;
            Game.MoveTo(down with { X = down.X + side * pixels * gone / frames });
        }

        int asked = tips.Count;
        Game.StepUntil(
            "the praise or a fall",
            () => BaseRole.theBall!.IfDie || tips.Skip(asked).Contains(GameCommon.TUTORIAL_OPERATE_SUCCESS));

        Assert.False(BaseRole.theBall!.IfDie, $"The role fell in row {(int)BaseRole.BallPosition.Z}.");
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
