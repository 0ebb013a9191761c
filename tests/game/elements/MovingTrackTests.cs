/*
 * Checks lifts and free-moving pieces that wait for a trigger's call, tiles that play clips, and a
 * piece that pins the role to a point. Triggers and tiles are tied together by sharing the _grid
 * transform as their group, and calls pass between them as events rather than direct references.
 * The helpers Lift, Flier and Call build matching pairs, so a test only varies row, distance or
 * grid. After a call, RunTo moves the role and updates the piece, while Step lets a frame pass.
 */
namespace Veloria.Tests.Game;

/// <summary>Lifts and free-moving pieces, which triggers call to move, and the piece that holds the role.</summary>
public sealed class MovingTrackTests : ElementTest
{
    /// <summary>
    /// The group shared by caller and called. xUnit creates the class anew for each test case, so
    /// no case sees another's grid.
    /// </summary>
    private readonly Transform _grid;

    public MovingTrackTests() => _grid = new SceneObject("grid").Transform;

    [Theory]
    [InlineData(true, 0, -1, true)]
    [InlineData(true, 3, -1, true)]
    [InlineData(true, 4, -1, false)]
    [InlineData(true, -1, -1, false)]
    [InlineData(false, 1, -1, false)]
    [InlineData(false, 9, 0, true)]
    public void A_lift_answers_a_call_from_its_own_grid_up_to_so_many_rows_ahead(
        bool sameGrid, int rowsAhead, int validIndex, bool answers)
    {
        // Call stands at row 10 with a reach of 3, so rows 10 to 13 of the same grid answer, while
        // 14 and 9 do not. The last row calls by index 0 and is answered from another grid 9 rows
        // on: grid and reach do not count there.
        var lift = Lift(row: 10 + rowsAhead);
        lift.groupTransform = sameGrid ? _grid : new SceneObject("other grid").Transform;

        Call(validIndex);

        Assert.Equal(answers, lift.commonState == BaseElement.CommonState.Active);
    }

    [Fact]
    public void A_lift_rises_as_the_role_runs_past_its_call_and_goes_on_after_a_revive()
    {
        var lift = Lift(row: 12);
        Call(ElevatorMoveEventArgs.InValidId);
        // Two units at 0.25 make half of the 2-unit rise, and four make the whole.
        RunTo(2, lift);
        Assert.Equal(1, lift.Position.Y, 4);

        Revive(lift);
        Assert.Equal(1, lift.Position.Y, 4);
        RunTo(4, lift);
        Assert.Equal(2, lift.Position.Y, 4);
        Assert.Equal(BaseElement.CommonState.End, lift.commonState);

        // A lift that has ended must not start over when called again.
        Call(ElevatorMoveEventArgs.InValidId);
        Assert.Equal(BaseElement.CommonState.End, lift.commonState);
    }

    [Fact]
    public void A_pooled_lift_call_chooses_by_row_until_it_is_filled()
    {
        // Filled with index 1 and given back, so that a stale index would show in the next call
        // made. Clearing it to 0 would not do either, since 0 names a lift in the table above.
        var call = ElevatorMoveEventArgs.Make(1, new(0, 1), _grid, true, default, 4);
        Mod.Reference.Recycle(call);
        Assert.Equal(ElevatorMoveEventArgs.InValidId, ElevatorMoveEventArgs.Make().ValidIndex);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    [InlineData(6.5f, false)]
    public void A_called_flier_starts_at_the_next_tick_if_it_lies_ahead_within_reach(float ahead, bool starts)
    {
        var flier = Flier(ifTrigger: true, beginZ: ahead);
        var call = new SceneObject("call").AddComponent<FreeMoveTrigger>();
        call.groupTransform = _grid;
        call.data = new() { ValidDistance = 6, IfTriggerControl = true, MoveScaler = 0.5f };

        call.TriggerEnter(Role);
        // The touch alone does not start the flier; the call takes effect only once a frame has
        // passed.
        Assert.Equal(BaseElement.CommonState.None, flier.commonState);
        Step();

        // A flier level with the call does not start, one exactly at the reach of 6 does, and one
        // at 6.5 does not. The call's MoveScaler replaces the flier's 0.125 even where it does not
        // start.
        Assert.Equal(starts, flier.commonState == BaseElement.CommonState.Active);
        Assert.Equal(0.5f, flier.data.MoveScaler);
    }

    [Fact]
    public void A_flier_travels_with_the_role_from_its_begin_pose_to_its_end_pose()
    {
        var flier = Flier(ifTrigger: false, beginZ: 0);
        AssertNear(new(4, -3, 0), flier.Position);

        RunTo(2, flier);
        AssertNear(new(4, -3, 0), flier.Position);
        // The role is 4 rows past the start at 2, and 4 × 0.125 is 0.5: half of the way and half
        // of the 90 degrees. At 12 the progress would be 1.25 and is held at the end pose.
        RunTo(6, flier);
        AssertNear(new(2, -1.5f, 5), flier.Position);
        Assert.Equal(45, flier.Transform.Angles.Z, 3);
        RunTo(12, flier);
        AssertNear(new(0, 0, 10), flier.Position);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_holding_piece_keeps_the_role_at_its_point_after_a_touch_if_its_record_says_so(bool holds, bool held)
    {
        var record = new ForcePosTIle.TileData { Width = 3, Height = 6, IfForcePos = holds, ForcePos = new(1, 2, 3) };
        var piece = Place<ForcePosTIle>(record, BaseElement.ColliderName);
        var volume = piece.Transform.Find(BaseElement.ColliderName)!.SceneObject.AddComponent<BoxVolume>();
        volume.Size = new(2, 0.5f, 2);
        // The volume was added after Place, so it is fitted here: width and length come from the
        // record, while its thickness of 0.5 is kept. TileHeight is half of the record's Height
        // plus the tolerance.
        piece.LateInitialize();
        Assert.Equal(new Vector3(3, 0.5f, 6), volume.Size);
        Assert.Equal(3 + BaseTile.RecycleHeightTolerance, piece.TileHeight);

        piece.TriggerEnter(Role);
        // RunTo puts the role at 7 and then updates the piece, which pulls it back to the point if
        // it holds. After ResetElement the same steps must leave the role at 8.
        RunTo(7, piece);
        Assert.Equal(held, BaseRole.BallPosition == new Vector3(1, 2, 3));

        piece.ResetElement();
        RunTo(8, piece);
        Assert.Equal(8, BaseRole.BallPosition.Z);
    }

    [Theory]
    [InlineData(6, "Active InActive End", true)]
    [InlineData(0, "Active InActive End", false)]
    public void A_lively_plank_wakes_squashes_under_a_landing_and_rests_behind_the_role(
        float baseBallSpeed, string states, bool landingClip)
    {
        var record = new FreeCollideAnimTile.TileData
        {
            TileWidth = 3,
            TileHeight = 4,
            BeginDistance = -5,
            ResetDistance = 2,
            BaseBallSpeed = baseBallSpeed,
        };
        var plank = Place<FreeCollideAnimTile>(record, "model");
        var clips = WithClips(plank.Transform.Find("model")!);
        // Set up again now that the clip player exists, so that the plank can find it.
        plank.Initialize();
        Assert.Equal((1.5f + BaseTile.RecycleWidthTolerance, 2 + BaseTile.RecycleHeightTolerance),
            (plank.TileWidth, plank.TileHeight));

        List<BaseElement.CommonState> seen = [];
        // A touch before the plank is awake must not count, or the states gathered below would be
        // out of step.
        plank.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.None, plank.commonState);
        RunTo(-5, plank);
        seen.Add(plank.commonState);
        plank.TriggerEnter(Role);
        seen.Add(plank.commonState);
        // Both rows go through the same states; a BaseBallSpeed of 0 only keeps the landing clip
        // from playing.
        Assert.Equal(landingClip, clips.IsPlayingClip("anim02"));
        Revive(plank);
        // The revive must keep the touched state, so that reaching the ResetDistance of 2 ends the
        // plank and stops its clip.
        RunTo(2, plank);
        seen.Add(plank.commonState);

        Assert.Equal(states, string.Join(' ', seen));
        Assert.False(clips.IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_star_step_that_waits_for_a_call_plays_only_once_a_call_behind_it_has_reached_it(
        float ahead, bool plays)
    {
        var record = new AnimFreeCollideTile.TileData
        {
            TileWidth = 1,
            TileHeight = 1,
            IfTrigger = true,
            BeginDistance = -2,
            ResetDistance = 1,
            AnimSpeed = 1,
        };
        var step = Place<AnimFreeCollideTile>(record, "model");
        WithClips(step.Transform.Find("model")!);
        (step.groupTransform, step.Transform.Position) = (_grid, new(0, 0, ahead));
        step.Initialize();
        // One unit short of the step is already inside its range of -2 to 1, so only the missing
        // call keeps it asleep.
        RunTo(ahead - 1, step);
        Assert.Equal(BaseElement.CommonState.None, step.commonState);

        var call = AnimFreeCollideCallEventArgs.Make(new(3, default, _grid));
        // Fired at once, but the state is read after another update. The step 3 units ahead wakes,
        // while the one at 0 stays asleep.
        Mod.Event.FireNow(this, call);
        RunTo(ahead - 1, step);
        Assert.Equal(plays, step.commonState == BaseElement.CommonState.Active);
    }

    private ElevatorTile Lift(int row)
    {
        var lift = Place<ElevatorTile>(new ElevatorTile.TileData { MoveUpDistance = 2, SpeedScaler = 0.25f });
        (lift.groupTransform, lift.point) = (_grid, new(2, row));
        return lift;
    }

    /// <summary>
    /// Builds a new trigger for each call, so a second call in one test does not depend on whether
    /// a trigger can be touched twice. It shares column 2 with Lift, leaving only the row to
    /// differ.
    /// </summary>
    private void Call(int validIndex)
    {
        var call = new SceneObject("call").AddComponent<ElevatorTrigger>();
        (call.groupTransform, call.point) = (_grid, new(2, 10));
        call.data = new() { ValidDistance = 3, IfUp = true, ValidIndex = validIndex };
        call.TriggerEnter(Role);
    }

    private static ClipPlayer WithClips(Transform node)
    {
        var player = node.SceneObject.AddComponent<ClipPlayer>();
        // Off, so that a playing clip can only have been started by the tile under test.
        player.AutoPlay = false;
        foreach (var name in (string[])["anim01", "anim02"])
            player.AddClip(new Clip { Name = name, Duration = 0.5f }, name);
        return player;
    }

    // Starts when the role is 8 rows short of its end pose, 10 rows on, and takes 8 rows to get there.
    private FreeMoveTile Flier(bool ifTrigger, float beginZ)
    {
        var record = new FreeMoveTile.TileData
        {
            BeginPos = new(4, -3, beginZ),
            BeginEularAngle = Vector3.Zero,
            EndPos = new(0, 0, beginZ + 10),
            EndEularAngle = new(0, 0, 90),
            BeginDistance = 8,
            MoveScaler = 0.125f,
            IfTrigger = ifTrigger,
        };
        var flier = Place<FreeMoveTile>(record, FreeMoveTile.BeginPointPath, FreeMoveTile.EndPointPath);
        flier.groupTransform = _grid;
        return flier;
    }
}
