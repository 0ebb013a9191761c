/*
 * Drives the InputController with simulated touches and reads the target it derives for the role.
 * Touch gives the pointer's position and Lift ends the contact; the first touch sets the centre
 * from which the drag is measured.
 */
namespace Veloria.Tests.Game;

public sealed class InputTests : RoleTest
{
    /// <summary>
    /// At the default sensitivity the 720 pixels span 11 units: 180 pixels to the right give 180 /
    /// 720 x 11 = 2.75.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0, -5.5f)]
    [InlineData(1.2f, 540, 2.75f)]
    [InlineData(1.2f, 720, 5.5f)]
    [InlineData(0, 720, 2.5f)]
    public void A_drag_from_the_middle_spans_the_track(float sensitivity, float pointerX, float target)
    {
        Pointer.ResetInputParam(InputController.DEFAULT_NORMALIZE_SPEED, sensitivity);
        Touch(360);
        Touch(pointerX);
        Assert.Equal(target, InputController.InputPercent, 1e-4f);
    }

    [Fact]
    public void The_touch_down_point_is_the_centre_line_and_drifts_to_the_middle_only_while_the_finger_moves()
    {
        Touch(180);
        RunFor(1);
        Assert.Equal(0, InputController.InputPercent);

        // 144 pixels a second.
        for (var frame = 1; frame <= 60; frame++)
            Touch(180 + frame % 2);
        // The centre began 180 pixels left of the middle and has drifted 144 in one second, which
        // leaves 36.
        Assert.Equal(-36, Pointer.inputOffset, 0.1f);

        for (var frame = 1; frame <= 60; frame++)
            Touch(180 + frame % 2);
        // The last 36 pixels are used up, so the centre is at the middle and the finger, back at
        // 180, is a quarter of the width to its left.
        Assert.Equal(-2.75f, InputController.InputPercent, 1e-4f);

        Lift();
        Touch(600);
        Assert.Equal(0, InputController.InputPercent);
    }

    [Fact]
    public void A_free_move_spreads_a_flick_over_three_frames_and_is_capped()
    {
        Touch(100);
        // The flick comes to 0.4 in all, handed out as three, two and one sixth: 0.2, 0.1333 and
        // 0.0667.
        foreach (var step in new[] { 0.2f, 0.1333f, 0.0667f, 0 })
        {
            Touch(140);
            Assert.Equal(step, InputController.FreeOffset.X, 1e-3f);
        }

        Touch(440, 0);
        Assert.Equal(new(0.5f, -0.5f), InputController.FreeOffset);

        // The finger stays down through a pause.
        Pointer.PauseInput(false);
        Step();
        Assert.Equal(Vector2.Zero, InputController.FreeOffset);
    }

    [Fact]
    public void A_revive_brings_back_the_tuning_and_the_switch()
    {
        IOriginRebirth owner = Pointer;
        Pointer.ResetInputParam(3, 0.5f);
        Pointer.EnableInput(false);
        var saved = owner.GetOriginRebirthBsonData();

        // The reset puts the defaults in place, so the values read at the end must come from the
        // snapshot.
        Pointer.Reset();
        Assert.Equal((2, 1.2f, true), Tuning());
        owner.SetOriginRebirthBsonData(saved);
        Assert.Equal((3, 0.5f, false), Tuning());

        static (float, float, bool) Tuning() =>
            (InputController.NormalizeSpeed, InputController.Sensitivity, InputController.IfInputEnable);
    }
}
