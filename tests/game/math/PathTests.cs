/*
 * Checks sampled paths and the movers that follow them. Bezier draws a curve through its points,
 * while ThreeBezier treats them as cubic segments with two control points each. BezierMover keeps
 * its place on a path between calls, by distance or by z, so each list of moves must run in the
 * order written.
 */
namespace Veloria.Tests.Game;

public sealed class PathTests : WorldTest
{
    /// <summary>
    /// Four points make three spans for Bezier but one whole segment for ThreeBezier.
    /// </summary>
    private static readonly Vector3[] Arch = [new(0, 0, 0), new(0, 4, 0), new(0, 4, 8), new(0, 0, 8)];

    [Fact]
    public void A_spline_passes_through_its_points_and_closes_smoothly()
    {
        var line = Bezier.GetPathByPositions(AlongZ(0, 10), 20);
        // Two spans of 20 samples plus the starting point make 41, each 10 / 40 = 0.25 further on.
        Assert.Equal(41, line.Length);
        Assert.All(line, (point, step) => AssertNear(new(0, 0, step / 4f), point));
        AssertNear(Arch[1], Bezier.PutOnPath(Arch, 1 / 3f));

        var loop = Bezier.GetPathByPositions([.. Arch, Arch[0]], 200);
        // With 200 samples a span, the first and last chords come close to the tangents where the
        // loop meets.
        AssertNear((loop[^1] - loop[^2]).Normalized, (loop[1] - loop[0]).Normalized, 0.05f);
    }

    [Fact]
    public void A_cubic_chain_is_sampled_segment_by_segment()
    {
        // Seven points are two segments that share Arch[3]. Midway weights are 1, 3, 3 and 1
        // eighths: y is (3 * 4 + 3 * 4) / 8 = 3.
        var path = ThreeBezier.GetPathByPositions([.. Arch, .. AlongZ(9, 10, 11)], 2);
        Assert.Equal([Arch[0], new(0, 3, 4), Arch[3], .. AlongZ(9.5f, 11)], path);
        // PutOnPath is linear between samples: 0.125 of four spans is half of the first.
        AssertNear(new(0, 1.5f, 2), ThreeBezier.PutOnPath(path, 0.125f));
        Assert.Equal([Vector3.Zero], ThreeBezier.GetPathByPositions([], 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => ThreeBezier.GetPathByPositions(Arch[..3], 5));

        var records = Array.ConvertAll(Arch, point => new PathToMoveTransform { m_position = point });
        (records[3].m_rotation, records[3].m_size) = (Quaternion.Euler(0, 90, 0), new Vector3(3));
        var middle = ThreeBezier.GetPathByPathToMoveTransform(records, 2)[1];
        Assert.Equal((path[1], new Vector3(2)), (middle.m_position, middle.m_size));
        AssertNear(new(0, 45, 0), middle.m_rotation.Angles);
    }

    [Fact]
    public void Moving_by_distance_carries_the_rest_into_the_next_segment()
    {
        // The doubled first point is a segment of no length, which Move(5) steps over to index 1.
        // Move(10) then uses the 5 left there and carries 5 into index 2. The last move overruns
        // by 5: z stays at 20 and the distance reads -5.
        var mover = new BezierMover(AlongZ(0, 0, 10, 20));
        (bool, float, int, float) Move(float distance) =>
            (mover.MoveForwardByDis(distance, default, out var to, out _), to.Z, mover.GetIndex(), mover.GetDistance());

        Assert.Equal(
            [(false, 0, 0, 0), (false, 5, 1, 5), (false, 15, 2, 5), (true, 20, 3, -5)],
            [Move(0), Move(5), Move(10), Move(10)]);
    }

    [Fact]
    public void Moving_by_z_skips_near_points_waits_on_a_zero_step_and_jumps_to_the_last()
    {
        var parent = new SceneObject("grid").Transform;
        parent.SetPositionZ(100);
        // The path is in world z and the moves are in the parent's space, so its points lie at
        // local 0, 0.5, 3 and 10.
        var mover = new BezierMover(AlongZ(100, 100.5f, 103, 110));
        var at = Vector3.Zero;
        (bool, float) Move(float step) => (mover.MoveForwardByZ(step, parent, at, out at, out _), at.Z);

        Assert.Equal(
            [(false, 0), (false, 1), (false, 2), (false, 3), (false, 3), (true, 10)],
            [Move(0), Move(1), Move(1), Move(1), Move(0), Move(1)]);

        // Carried on past the path's points meanwhile, it leads on from there and not back to where it was left.
        mover.ResetData(null);
        at = new(0, 0, 2);
        mover.CatchUpToZ(at.Z, parent);
        Assert.Equal([(false, 3), (true, 10)], [Move(1), Move(1)]);
    }

    [Fact]
    public void A_position_is_put_on_the_path_at_its_own_z_from_either_direction()
    {
        // The path is a tent with x rising to 4 at z 4. Placing starts at x -1, off the path, so
        // an untouched position shows: past the end, before the start, or with no z direction.
        // Going backwards turns the slope: at z 7 x rises.
        var mover = new BezierMover([new(0, 0, 0), new(4, 0, 4), new(0, 0, 8)]);
        (bool, float, int) Place(float z, float way)
        {
            Vector3 at = new(-1, 0, z), direction = new(0, 0, way);
            return (mover.MoveToPosZ(ref at, ref direction), at.X, Math.Sign(direction.X));
        }

        Assert.Equal(
            [(false, 2, -1), (false, 1, 1), (false, 1, 1), (true, -1, -1), (false, -1, 0), (false, -1, 0)],
            [Place(6, 1), Place(1, 1), Place(7, -1), Place(9, 1), Place(-1, 1), Place(2, 0)]);
        ExpectLogged("MoveDir.z should not be 0!!!", LogKind.Error);
    }

    private static Vector3[] AlongZ(params float[] zs) => Array.ConvertAll(zs, z => new Vector3(0, 0, z));
}
