/*
 * Checks enemies whose pose follows the role's run: sliders that go forward and back or side to
 * side, and hammers that turn or swing. Most tests place an enemy with a record, bring the role to
 * a distance with RunTo and compare the resulting position or angle, while the turning hammer is
 * posed directly or read after a second placement.
 */
using static VL2.HammerLREnemy;

namespace Veloria.Tests.Game;

public sealed class CyclingEnemyTests : ElementTest
{
    // A two-unit slide at one unit of cycle per unit run: up over 2, back over the next 2, the same either way.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-1.5f, 1.5f)]
    [InlineData(2, 2)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(-4, 0)]
    public void A_forward_and_back_slider_runs_a_triangle_wave_of_the_roles_run(float roleZ, float z)
    {
        // The whole cycle is 4 long, so a run of 3.5 is on its way back at 4 - 3.5 = 0.5, and one
        // of -4 is at the start again.
        var slider = Place<CycleFBEnemy>(new CycleFBEnemy.EnemyData { ifToForward = true, MoveSpeed = -1, MoveOffset = 2 });

        RunTo(roleZ, slider);

        Assert.Equal(z, slider.Transform.LocalPosition.Z, 0.001f);
    }

    // Placed on the road's left lane, a one-lane member sweeps to the right lane and back over eight units.
    [Theory]
    [InlineData(1, 0, 0, 8.5f)]
    [InlineData(1, 0, 4, 12.5f)]
    [InlineData(1, 0, -4, 12.5f)]
    [InlineData(1, 0, 8, 8.5f)]
    [InlineData(2, 1, 1, 10.5f)]
    [InlineData(5, 3, 3, 11.5f)]
    public void A_side_to_side_slider_keeps_its_place_in_its_group(int size, int index, float roleZ, float x)
    {
        var slider = Place<CycleLREnemy>(new CycleLREnemy.EnemyData { MoveSpeed = 1, GroupSize = size, GroupIndex = index });
        // Recycling puts an element back at its start, so the lane is set after the reset and
        // before Initialize. In the group rows, 10.5 fits 8.5 plus one for the index and one for
        // the run.
        slider.ResetElement();
        slider.Transform.LocalPosition = new(8.5f, 0, 0);
        slider.Initialize();

        RunTo(roleZ, slider);

        Assert.Equal(x, slider.Transform.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(eLeftRight.left, eLeftRight.left, 0)]
    [InlineData(eLeftRight.middle, eLeftRight.left, 90)]
    [InlineData(eLeftRight.right, eLeftRight.right, -180)]
    [InlineData(eLeftRight.middle, eLeftRight.right, -90)]
    public void A_turning_hammer_starts_at_the_side_it_names_and_turns_the_way_it_names(
        eLeftRight position, eLeftRight direction, float yaw)
    {
        var hammer = Place<HammerLREnemy>(new EnemyData { PosLeftRight = position, DirLeftRight = direction });

        hammer.PlayByPercent(0);

        // A quaternion and its negative are the same rotation, hence the absolute dot product;
        // 0.9999 lets through about 1.6 degrees.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), 0, 0), hammer.Transform.Rotation,
            (a, b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f);
    }

    [Fact]
    public void A_pooled_hammer_placed_with_no_side_or_sense_turns_from_the_middle_and_to_the_left()
    {
        // The first placement leaves right-hand values behind, which would show below if the
        // second did not overwrite them.
        var hammer = Place<HammerLREnemy>(new EnemyData { PosLeftRight = eLeftRight.right, DirLeftRight = eLeftRight.right });
        hammer.ResetElement();

        hammer.data = new() { PosLeftRight = (eLeftRight)7, DirLeftRight = eLeftRight.middle, SpeedScaler = 1 };
        hammer.Initialize();

        Assert.Equal((1f, 0f), (hammer.dirValue, hammer.deltaRad));
    }

    [Fact]
    public void A_swinging_hammer_with_no_pace_rests_upright()
    {
        // The record sets nothing but Inout, so the pace keeps its default and a run of 30 must
        // not tilt the hammer.
        var hammer = Place<HammerUDEnemy>(new HammerUDEnemy.EnemyData { Inout = HammerUDEnemy.eInOut.middle });

        RunTo(30, hammer);

        Assert.Equal(90, hammer.Transform.LocalAngles.Z, 0.01f);
    }
}
