/*
 * Checks the engine's Transform and Quaternion on worked poses, on random samples drawn by CsCheck
 * and on degenerate input. The pose tests set values through the world or local side and read them
 * from the other, so both sides must agree. The child-order test replays random moves on real
 * transforms and on plain lists and compares the two.
 */
using CsCheck;

namespace Veloria.Tests.Engine;

public sealed class TransformTests : WorldTest
{
    /// <summary>
    /// In the third case roll spins forward about itself and changes nothing, pitch 30 gives (0,
    /// -0.5, 0.866), and yaw 90 carries the 0.866 from Z to X. Roll applied last would turn that
    /// result.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 90, 45, 0.866f, -0.5f, 0)]
    public void Yaw_turns_right_pitch_turns_down_and_roll_comes_first(
        float x, float y, float z, float fx, float fy, float fz) =>
        AssertNear(new Vector3(fx, fy, fz), Quaternion.Euler(x, y, z) * Vector3.Forward);

    /// <summary>
    /// Rotations are compared, not angles, since different angles can describe one rotation. Random
    /// floats would hardly hit pitch 90 or -90, where yaw and roll share an axis, so these are
    /// mixed in.
    /// </summary>
    [Fact]
    public void Angles_read_back_as_the_same_rotation() =>
        Gen.Select(
            Gen.OneOf(Gen.Float[-360, 360], Gen.Const(90f), Gen.Const(-90f)),
            Gen.Float[-360, 360], Gen.Float[-360, 360])
            .Sample((x, y, z) =>
                Quaternion.Angle(Quaternion.Euler(x, y, z), Quaternion.Euler(Quaternion.Euler(x, y, z).Angles)) < 0.2f);

    [Fact]
    public void Changing_parents_keeps_the_world_pose()
    {
        var parent = new SceneObject("parent").Transform;
        (parent.Position, parent.Angles, parent.LocalScale) =
            (new Vector3(1, 0, 0), new Vector3(0, 90, 0), new Vector3(2));
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(5, 0, 0);

        child.SetParent(parent);

        // The offset (4, 0, 0), with the parent's yaw undone, is (0, 0, 4), and half that under
        // scale 2.
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition);
        AssertNear(new Vector3(0, 270, 0), child.LocalAngles);
        AssertNear(new Vector3(0.5f), child.LocalScale);
        AssertNear(Vector3.One, child.WorldScale);
        parent.Position += Vector3.Up;
        AssertNear(new Vector3(5, 1, 0), child.Position);
    }

    [Fact]
    public void Children_keep_their_order_and_places_however_they_come_and_go() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 7], Gen.Int[-1, 9]).Array[1, 60].Sample(moves =>
        {
            Transform[] parents = [.. "abc".Select(name => new SceneObject($"{name}").Transform)];
            var children = Enumerable.Range(0, 8).Select(i => new SceneObject($"{i}").Transform).ToArray();
            List<Transform>[] expected = [[.. children], [], []];
            foreach (var child in children)
                child.SetParent(parents[0]);
            foreach (var (move, which, place) in moves)
            {
                var child = children[which];
                // Moving to the present parent is left out of the model.
                if (move < parents.Length && child.Parent == parents[move])
                    continue;
                var list = expected.Single(list => list.Contains(child));
                list.Remove(child);
                if (move < parents.Length)
                {
                    child.SetParent(parents[move]);
                    expected[move].Add(child);
                    continue;
                }

                child.SiblingIndex = place;
                // The range is that of the list without the child: among eight siblings, 9 becomes
                // 7, the last place.
                list.Insert(Math.Clamp(place, 0, list.Count), child);
            }

            return parents.Select((parent, side) => parent.Children.ToArray().SequenceEqual(expected[side])
                && expected[side].Select((child, place) => child.SiblingIndex == place).All(right => right))
                .All(right => right);
        }, threads: 1);

    [Fact]
    public void Zero_rotations_directions_and_scales_give_no_NaN()
    {
        var flat = new SceneObject("flat").Transform;
        flat.Rotation = default;
        flat.Forward = Vector3.Zero;
        flat.LookAt(flat.Position);
        flat.LocalScale = new Vector3(2, 2, 0);

        Assert.Equal(Quaternion.Identity, flat.Rotation);
        // The axis scaled to zero gives 0 instead of 8 / 0.
        Assert.Equal(new Vector3(2, 3, 0), flat.ToLocalPoint(new Vector3(4, 6, 8)));
        AssertNear(Vector3.Up, Quaternion.Looking(Vector3.Up) * Vector3.Forward);
        // Opposite directions have a zero cross product, so it names no axis for the half turn.
        AssertNear(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }
}
