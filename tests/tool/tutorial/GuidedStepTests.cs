/*
 * Checks how tutorials point at a button or a spot, which taps end a step, and what is left behind
 * afterwards. A script of steps is handed to the built-in tutorial screen or opened with the
 * common one, and taps are then sent to screen positions. The steps note their actions in _done,
 * whose content and order show what was accepted.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using static Veloria.Tool.GuidanceScreens;

namespace Veloria.Tests.Tool;

public sealed class GuidedStepTests : GameTest
{
    private static readonly Vector2 Elsewhere = new(40, 40);

    private readonly List<string> _done = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_tap_on_the_lifted_button_ends_its_step_and_puts_it_back(bool throughViewport)
    {
        var button = ShowButton(Start());
        // Read before the tutorial starts, because the step moves the button to another parent.
        // The button must keep its place on screen while lifted and return to the same parent
        // afterwards.
        var (parent, place) = (button.Parent, button.Rectangle.ScreenRect);
        var step = PointAt(button);
        (step.useViewportAdjustPos, step.stepAction) = (throughViewport, () => _done.Add("tapped"));
        BuildinTutorialForm.Form.StartTutorial(Script(step));
        Game.Step();
        Assert.NotSame(parent, button.Parent);
        AssertAt(place, button);

        Game.Tap(Elsewhere);
        Assert.Empty(_done);
        // Four units inside the left edge, so the area that takes the tap has to reach the
        // button's side and not just its middle.
        Game.Tap(new Vector2(place.X + 4, place.Center.Y));
        Assert.Equal(["tapped"], _done);
        Assert.True(BuildinTutorialForm.Form.IsEnd);
        Assert.Same(parent, button.Parent);
        AssertAt(place, button);
    }

    [Fact]
    public void A_text_closes_at_any_tap_and_a_tutorial_that_it_starts_keeps_its_first_step()
    {
        Start().EmptyStage();
        var second = Script(new CommonTutorialStepData
        {
            stepType = TutorialStepType.ONLY_FINGER,
            useFingerLocalPos = true,
            fingerLocalPos = new(100, -200, 0),
            disableBackClick = true,
            stepAction = () => _done.Add("tapped"),
        });
        second.endAction = () => _done.Add("ended");
        BuildinTutorialForm.Form.StartTutorial(Script(new CommonTutorialStepData
        {
            needBlock = true,
            blockBtnEnable = false,
            finishAction = () => BuildinTutorialForm.Form.StartTutorial(second),
        }));
        Game.Step();
        Game.Tap(Elsewhere);
        // The first tap closes the text, whose finishAction starts the second tutorial. This one
        // lands on that tutorial's background, which disableBackClick makes deaf, so nothing may
        // be noted yet.
        Game.Tap(Elsewhere);
        Assert.Empty(_done);
        // The finger's local position (100, -200), counted from (360, 640), gives this point.
        Game.Tap(new Vector2(460, 440));
        Assert.Equal(["tapped", "ended"], _done);
    }

    [Fact]
    public void The_common_screen_records_its_tutorial_and_closes()
    {
        var button = ShowButton(Start());
        var step = PointAt(button);
        (step.stepAction, step.finishTargetActive) = (() => { }, false);
        var script = new CommonTutorialData(CommonTutorialData.UsingAssetTutorial);
        script.AddStep(step);
        Game.Open(UIFormId.CommonTutorialForm, script);
        Game.Tap(button.Rectangle.ScreenRect.Center);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.CommonTutorialForm));
        Assert.False(button.SceneObject.IsActive);
        Assert.Equal(1, PlayerDataModule.Instance.PlayerRecordData.IsFinishedUsingAssetTutorial);
    }

    private static void AssertAt(Rect place, Transform widget)
    {
        var actual = widget.Rectangle.ScreenRect;
        // The distance of the centres and the difference in width share one allowance of less than
        // 1, so 0.4 and 0.5 pass together while 0.6 and 0.6 do not. Height is not compared.
        Assert.True(
            Vector2.Distance(place.Center, actual.Center) + MathF.Abs(place.Width - actual.Width) < 1, $"{actual}");
    }
}
