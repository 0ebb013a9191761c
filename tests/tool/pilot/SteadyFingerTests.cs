using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// The autopilot's finger, and the role that it steers, move by the second and not by the frame: a finger that is a
/// little off the beat takes the role along one path at any frame rate, so that what a level forgives at one rate it
/// forgives at all.
/// </summary>
public sealed class SteadyFingerTests : GameTest
{
    // Crystal Keys, from the landing of a jump, past the icicles of row 274, up to the pad that throws the role on.
    private const int Level = 133101;
    private const float FromZ = 269, ToZ = 276;

    // They part by a quarter of a hundredth of a unit. A step of the speed times the frame's length, in the role or in
    // the finger, parts them by two to four hundredths.
    private const float Tolerance = 0.01f;

    [Fact]
    public void An_early_finger_takes_the_role_along_one_path_at_30_and_at_144_frames_a_second()
    {
        var slow = PathAt(30);
        var fine = PathAt(144);

        var (worst, z) = slow.Where(at => at.Z is >= FromZ and <= ToZ)
            .Select(at => (MathF.Abs(at.X - XAt(fine, at.Z)), at.Z)).Max();
        Assert.True(worst < Tolerance, $"The paths at 30 and 144 frames a second part by {worst} units at {z}.");
    }

    private List<Vector3> PathAt(int fps)
    {
        var level = PlayCommand.FindLevel(BakedPackage(), Level);
        Start(new() { FrameRate = fps }).EnterLevel(Level);
        Game.RunFor(1);
        List<Vector3> path = [];
        var pilot = new Autopilot(Game, level, new(LateSeconds: -0.1f))
        {
            AfterFrame = () => path.Add(BaseRole.BallPosition),
        };
        Game.StartRun();
        Assert.True(pilot.FollowUntil(() => BaseRole.BallPosition.Z > ToZ + 1), $"{pilot.Death}");
        return path;
    }

    /// <summary>Where a path crosses a place, straight between its frames.</summary>
    private static float XAt(List<Vector3> path, float z)
    {
        int next = path.FindIndex(at => at.Z >= z);
        var (before, after) = (path[Math.Max(next - 1, 0)], path[next]);
        return after.Z == before.Z ? after.X : Scalar.Mix(before.X, after.X, Scalar.Unmix(before.Z, after.Z, z));
    }
}
