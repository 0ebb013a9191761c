/*
 * Checks the elements that carry a model along sampled path points (whale, light, carriage and
 * barrel) and the stepping arithmetic of GridPathStep. A typical test places an element, brings
 * the role to its starting distance or touches it, then alternates Step and UpdateElement by hand
 * until the state leaves Active, and judges the speed by the number of frames. The shared rail
 * supplies SpeedForward, so tests set it before the element takes its pace and raise it afterwards
 * to show that the pace is kept.
 */
using VL2;

namespace Veloria.Tests.Game;

public sealed class PathMoverTests : ElementTest
{
    private readonly Railway _rail;

    public PathMoverTests() => _rail = new SceneObject("Rail").AddComponent<Railway>();

    /// <summary>
    /// A sample exactly at the target counts, so 0.5 and 1 both pick sample 1, while 1.5 passes it
    /// and picks sample 2. The target 2.5 lies beyond the last z of 2: the step reports false, yet
    /// its index ends on 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(1.5f, true, 2)]
    [InlineData(2.5f, false, 2)]
    public void A_step_heads_for_the_first_sample_at_or_past_its_target(float dz, bool moved, int index)
    {
        Vector3[] samples = [Vector3.Zero, new(1, 0, 1), new(1, 2, 2)];
        var step = new GridPathStep();

        var found = step.MoveForward(Vector3.Zero, dz, samples.Length, i => samples[i], out var at);

        // The point is mixed straight from the start towards the found sample, skipping those
        // between: for 1.5 the share is 1.5 / 2 = 0.75 of (1, 2, 2), which gives (0.75, 1.5, 1.5).
        // Dividing by the index works because sample i has z = i.
        Assert.Equal((moved, index), (found, step.currentIndex));
        // Beyond the last sample the point stays put; short of a sample it goes part of the way there.
        AssertNear(moved ? Vector3.Mix(Vector3.Zero, samples[index], dz / index) : Vector3.Zero, at);
    }

    [Fact]
    public void A_whale_sets_off_at_its_distance_keeps_its_first_pace_and_is_put_back_rewound_at_a_reset()
    {
        _rail.SpeedForward = 6;
        var whale = Place<WhaleAutoMoveTrigger>(
            new WhaleAutoMoveTrigger.TileData { BeginDistance = 2, LerpNum = 4, PathPoints = [new(3, 0, 0), new(3, 1, 6)] },
            "model/whaleObject");
        var body = whale.Transform.Find("model/whaleObject")!;
        _rail.SpeedForward = 60;

        // The start is inclusive: a BeginDistance of 2 means two units before the whale, so -2.1
        // is too early and -2 sets it off.
        RunTo(-2.1f, whale);
        Assert.Equal(BaseElement.CommonState.None, whale.commonState);
        RunTo(-2, whale);
        Assert.Equal(BaseElement.CommonState.Active, whale.commonState);

        var frames = 0;
        // The cap of 200 turns a whale that never finishes into a failed range check instead of an
        // endless loop.
        while (whale.commonState == BaseElement.CommonState.Active && frames++ < 200)
        {
            Step();
            whale.UpdateElement();
        }

        // Six units at six a second, and the frame that finds no sample beyond the last.
        Assert.InRange(frames, 60, 62);
        // The last update finds no sample and leaves the body where it was, up to one frame's
        // travel short: 6 / 60 = 0.1, just inside the tolerance.
        AssertNear(new(3, 1, 6), body.Position, 0.11f);
        whale.ResetElement();
        Assert.Equal((BaseElement.CommonState.None, 0), (whale.commonState, whale.currentIndex));
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void A_light_shows_at_the_touch_glides_once_along_its_markers_and_goes_out()
    {
        var light = Place<AutoMoveLight>(
            new AutoMoveLight.TileData { LerpNum = 2, MoveSpeed = 4, PathPoints = [new(1, 1, 2), new(1, 1, 6)] },
            "light", "path/pathItem0", "path/pathItem1");
        var glow = light.Transform.Find("light")!;
        AssertNear(new(1, 1, 6), light.Transform.Find("path/pathItem1")!.Position);
        Assert.False(glow.SceneObject.IsActive);
        AssertNear(new(1, 1, 2), glow.Position);

        light.TriggerEnter(Role);
        Assert.True(glow.SceneObject.IsActive);
        var frames = 0;
        while (light.commonState == BaseElement.CommonState.Active && frames++ < 200)
        {
            Step();
            light.UpdateElement();
            // A touch during the glide must not restart it: 4 units at 4 a second take about 60
            // frames, and a restart would push the count up to the cap.
            light.TriggerEnter(Role);
        }

        Assert.InRange(frames, 60, 62);
        Assert.False(glow.SceneObject.IsActive);
        light.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.End, light.commonState);
    }

    [Fact]
    public void A_light_without_its_markers_says_which_are_missing()
    {
        var light = Place<AutoMoveLight>(null, "path/pathItem0", "path/spare");
        ExpectLogged("Not Contains pathPoint1");
        Place<AutoMoveLight>();
        ExpectLogged("Can't find the pathRoot named \"path\"");
        light.WriteBytes();
        ExpectLogged("Not Contains pathPoint1");
        Assert.Single(light.data.PathPoints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carriage_starts_past_its_distance_and_knocks_barrels_only_while_it_drives(bool driving)
    {
        _rail.SpeedForward = 3;
        var carriage = Place<CarriageRider>(new CarriageRider.TriggerData
        {
            BeginDistance = -2,
            PathPoints = [Vector3.Zero, new(0, 0, 2)],
            FillNum = 2,
        });
        // Writing fills BezierPoints from PathPoints, and reading the bytes back tests the stored
        // form. Initialize must follow while the rail still runs at 3, since the frame count below
        // is worked out from that speed.
        carriage.ReadBytes(carriage.WriteBytes());
        carriage.Initialize();
        carriage.SceneObject.AddComponent<BoxVolume>().IsMover = true;
        _rail.SpeedForward = 30;
        var barrel = Place<FreeMoveBarrelEnemy>();
        barrel.SceneObject.AddComponent<BoxVolume>();
        GameElementCollector.RegisterElement(barrel.SceneObject, barrel);
        barrel.Transform.Position = new(0, 0, driving ? 1.8f : 5);

        RunTo(-2, carriage);
        Assert.Equal(BaseElement.CommonState.None, carriage.commonState);
        // Here the start is strict and signed: with BeginDistance -2 the carriage still waits at
        // -2 and has left by -1.9.
        RunTo(-1.9f, carriage);
        var frames = 0;
        while (carriage.commonState == BaseElement.CommonState.Active && frames++ < 100)
        {
            Step();
            carriage.UpdateElement();
        }

        // Two units at three a second, less the last sample, which the mover takes in one stride.
        Assert.InRange(frames, 30, 41);
        AssertNear(new(0, 0, 2), carriage.Position);
        // Lifting the barrel for one step ends any contact, so setting it back makes a new one
        // with a carriage that has stopped. The barrel that waited at z 5 must stay None through
        // this; the one at 1.8 was struck on the way to z 2.
        barrel.Transform.Position = carriage.Position with { Y = 10 };
        Step();
        barrel.Transform.Position = carriage.Position;
        Step();
        Assert.Equal(
            driving ? BaseElement.CommonState.Active : BaseElement.CommonState.None, barrel.commonState);
    }

    // A curve needs two points: with fewer, the path is the points themselves.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    public void The_barrel_and_the_carriage_write_one_path_from_the_same_points(int points, int samples)
    {
        Vector3[] path = [.. Enumerable.Range(0, points).Select(i => new Vector3(i, 0, 2 * i))];
        var carriage = Place<CarriageRider>(new CarriageRider.TriggerData { PathPoints = path, FillNum = 2 });
        var barrel = Place<FreeMoveBarrelEnemy>(new FreeMoveBarrelEnemy.TriggerData { PathPoints = path, FillNum = 2 });
        carriage.Transform.Position = barrel.Transform.Position = new(1, 0, 4);

        carriage.WriteBytes();
        barrel.WriteBytes();

        Assert.Equal(samples, barrel.data.BezierPoints.Length);
        Assert.Equal(carriage.data.BezierPoints, barrel.data.BezierPoints);
        // The first sample is the first point, (0, 0, 0), moved by the element's position, so the
        // samples are in world space. An empty path has no sample to read.
        if (points > 0)
            AssertNear(new(1, 0, 4), barrel.data.BezierPoints[0]);
    }

    [Fact]
    public void A_barrel_knocked_without_a_path_stops_where_it_lies()
    {
        var barrel = Place<FreeMoveBarrelEnemy>(new FreeMoveBarrelEnemy.TriggerData { BezierPoints = [] });
        barrel.Initialize();

        barrel.OnCollideWithCarriage();
        barrel.UpdateElement();

        Assert.Equal(BaseElement.CommonState.End, barrel.commonState);
        AssertNear(Vector3.Zero, barrel.Position);
    }
}
