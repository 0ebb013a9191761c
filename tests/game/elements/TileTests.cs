/*
 * Puts the road tiles through their touches, moves and checkpoints. Place builds a tile from its
 * record, RunTo updates it at a given distance of the role, Step moves the world on, and Revive
 * takes a tile through a checkpoint in the middle of a move. Results are read from the tile's
 * position and state, or from the calls logged by Role. Some tiles listen to events instead, so
 * those tests fire a call or a gained drop themselves.
 */
using static VL2.BaseRole;

namespace Veloria.Tests.Game;

public sealed class TileTests : ElementTest
{
    /// <summary>
    /// Shared by the trap and the relay. The distance carries its own sign here: -2 with direction
    /// Left ends at x -2, whereas the sliding tiles further down reach the left side with a
    /// positive 2.
    /// </summary>
    private static readonly TrapTileData LeftwardTrap = new()
    {
        MoveDirection = TileDirection.Left,
        MoveDistance = -2,
        MoveDistance2 = 0.5f,
        SecondPercent = 0.5f,
        SpeedScaler = 1,
    };

    /// <summary>
    /// The columns are the road tile, the bouncing pad and the chain pad. A rising role gets no
    /// answer from any of them, and a falling one lands on the first two but is told to go on by
    /// the chain pad.
    /// </summary>
    [Theory]
    [InlineData(BallState.Move, "", "Normal to 3.8, 1.5 high", "QTE to 6, 2 high, no trail")]
    [InlineData(BallState.JumpUp, "", "", "")]
    [InlineData(BallState.JumpDown, "land", "land; Normal to 3.8, 1.5 high",
        "go on; QTEBetween to 6, 2 high, no trail")]
    [InlineData(BallState.NormalDrop, "end drop", "Normal to 3.8, 1.5 high", "QTE to 6, 2 high, no trail")]
    public void A_tile_answers_a_touch_by_what_the_role_is_doing(BallState state, string road, string pad, string chain)
    {
        var chainRecord = new JumpDistanceQTETile.TileData { LimitTime = -1, JumpDistance = 6, JumpHeight = 2 };
        BaseTile[] tiles = [Place<NormalTile>(), Place<NormalJumpTile>(), Place<JumpDistanceQTETile>(chainRecord)];
        Role.CurrentState = state;

        Assert.Equal([road, pad, chain], tiles.Select(tile =>
        {
            // Cleared for each tile, so that every entry holds the calls of one tile alone.
            Role.Calls.Clear();
            tile.TriggerEnter(Role);
            return string.Join("; ", Role.Calls);
        }));
    }

    [Fact]
    public void A_pad_bounces_and_glows_after_the_take_off_and_goes_on_after_a_revive()
    {
        var record = new NormalJumpTile.TileData { MoveSpeed = 0.4f, TargetEmission = 1, EmissionScaler = 0.5f };
        var pad = Place<NormalJumpTile>(record, "model/state1");
        var face = pad.state1!.SceneObject.AddComponent<MeshRenderer>();
        face.SharedMaterial = new(Shading.Lit);
        // Called once the renderer and its material are on state1, so that the pad starts with a
        // face to light.
        pad.Initialize();

        pad.TriggerEnter(Role);
        RunTo(0.5f, pad);
        // The heights fit 0.4 × t × (2 - t): 0.3 at 0.5 and the peak of 0.4 at 1. The curve is
        // back at zero at 2, so a run of 2.5 shows that the pad does not sink below its place.
        Assert.Equal(0.3f, pad.Position.Y, 4);

        Revive(pad);
        // Half a unit of run at a scaler of 0.5 gives a quarter of the target of 1, and the revive
        // must bring that glow back.
        Assert.Equal(0.25f, face.Material.GetFloat("_Emmission"), 4);
        RunTo(1, pad);
        Assert.Equal(0.4f, pad.Position.Y, 4);
        RunTo(2.5f, pad);
        Assert.Equal(0, pad.Position.Y);
    }

    [Fact]
    public void A_chain_pad_saved_in_mid_bounce_keeps_its_model_on_it()
    {
        var record = new JumpDistanceQTETile.TileData { MoveSpeed = 1, IfHideOnCollide = true };
        var pad = Place<JumpDistanceQTETile>(record, "model/state1");
        pad.TriggerEnter(Role);
        RunTo(1, pad);

        Revive(pad);

        Assert.False(pad.model!.SceneObject.IsActive);
        // The model has to come back at the pad's raised position and still hidden. Restoring only
        // the pad would leave the two apart.
        AssertNear(pad.Position, pad.state1!.Position);
    }

    [Fact]
    public void Fallen_glass_keeps_its_borders_through_a_revive()
    {
        var record = new GlassTileData { EndDistance = 20, Acceleration = 2, SpeedScaler = 0.1f, UpBlock = true };
        var glass = Place<GlassChildTile>(record, "model/border1", "model/border3");
        glass.TriggerEnter(Role);
        RunTo(10, glass);

        Revive(glass);
        RunTo(10, glass);

        // The fall fits half the acceleration times the scaled run squared: 0.5 × 2 × (10 × 0.1)²
        // = 1 unit down.
        AssertNear(Vector3.Down, glass.Position);
        // UpBlock hides border1 and leaves border3, in the order the children were made. The
        // revive must keep that choice and keep the border moving with the glass.
        Assert.Equal([false, true],
            glass.Transform.Find("model")!.Children.ToArray().Select(it => it.SceneObject.IsActive));
        AssertNear(glass.Position, glass.Transform.Find("model/border3")!.Position);
    }

    [Fact]
    public void Glass_that_hangs_under_a_root_does_not_break_by_itself()
    {
        var glass = Place<GlassChildTile>();
        // A parent key that is set leaves the breaking to the root, so a touch on this piece alone
        // keeps it in Wait.
        glass.ParentKey = 1_010_004;
        glass.TriggerEnter(Role);
        Assert.Equal(BaseGlassTile.GlassState.Wait, glass.currentState);
    }

    [Fact]
    public void A_trap_strikes_recoils_and_settles_even_across_a_revive()
    {
        var trap = Place<TrapRootTile>(LeftwardTrap, "model/state1", "model/state2");
        trap.TriggerEnter(Role);
        RunTo(0.5f, trap);
        Revive(trap);
        // The trap is already striking, so this touch must not start it again. The first row below
        // repeats the distance of 0.5 and expects the same x of -1.
        trap.TriggerEnter(Role);

        // The strike takes one unit of run to reach -2. The recoil of 0.5 peaks at 1.5, and at 2
        // the trap is back at -2 and ended.
        foreach (var (z, x) in new[] { (0.5f, -1), (1, -2), (1.5f, -1.5f), (2f, -2f) })
        {
            RunTo(z, trap);
            AssertNear(new(x, 0, 0), trap.state2!.Position);
        }

        Assert.True(trap.state2!.SceneObject.IsActive);
        Assert.Equal(BaseElement.CommonState.End, trap.commonState);
    }

    [Fact]
    public void A_relay_trap_fires_when_another_tile_runs_into_it_but_not_on_its_own_volume()
    {
        var relay = Place<TrapTriggerTile>(LeftwardTrap, "collider");
        var striker = Place<NormalTile>();
        striker.Transform.SetPositionX(5);
        // The relay has two volumes of its own in the same place. The first three steps show that
        // their overlap does not fire it.
        relay.SceneObject.AddComponent<BoxVolume>().IsMover = true;
        relay.Transform.Find("collider")!.SceneObject.AddComponent<BoxVolume>();
        striker.SceneObject.AddComponent<BoxVolume>();
        GameElementCollector.RegisterAllElement();
        Step(3);
        Assert.Equal(BaseElement.CommonState.None, relay.commonState);

        // Brings the other tile from 5 units away to half a unit, close enough for the volumes to
        // meet.
        striker.Transform.SetPositionX(0.5f);
        Step(3);
        // The role does not move during these updates, so the relay's travel does not come from
        // the distance run.
        for (var frame = 0; frame < 61; frame++)
            relay.UpdateElement();

        AssertNear(new(-2, 0, 0), relay.Position);
    }

    /// <summary>
    /// Each slide starts at z -6 and arrives at -2: BeginDistance 2 before the tile, after a run of
    /// 1 / 0.25 = 4. At -4 half is done and at -3 three quarters. The eased column is 2 × (1 -
    /// cos(share × 90°)), so a half gives 0.586. The twice column has its 2 units done by the half,
    /// overshoots by 1 to 3, and comes back to 2.
    /// </summary>
    [Theory]
    [InlineData(-9, 0, 0, 0)]
    [InlineData(-4, 0.586f, 1, 2)]
    [InlineData(-3, 1.235f, 1.5f, 3)]
    [InlineData(5, 2, 2, 2)]
    public void Sliding_tiles_arrive_before_the_role_does(float roleZ, float eased, float even, float twice)
    {
        var slide = new SlideData
        {
            MoveDirection = TileDirection.Left,
            MoveDistance = 2,
            BeginDistance = 2,
            SpeedScaler = -0.25f,
        };
        var overshoot = new MoveAllDirTwiceTile.TileData
        {
            MoveDistance = 2,
            BeginDistance = 2,
            SpeedScaler = 0.25f,
            SecondPercent = 0.5f,
            MoveDistance2 = 1,
        };
        (BaseTile Tile, Vector3 Expected)[] cases =
        [
            (Place<MoveAllDirTile>(slide), Vector3.Left * eased),
            (Place<MoveUDTile>(slide), Vector3.Up * eased),
            (Place<MoveLRTile>(slide), Vector3.Left * even),
            (Place<WinTile>(slide with { MoveDirection = TileDirection.Down }), Vector3.Down * even),
            (Place<MoveAllDirTwiceTile>(overshoot), Vector3.Left * twice),
        ];

        foreach (var (tile, expected) in cases)
        {
            RunTo(roleZ, tile);
            AssertNear(expected, tile.Position);
        }
    }

    [Fact]
    public void Swinging_tiles_follow_the_distance_run()
    {
        var across =
            Place<HorizonMoveTile>(new HorizonMoveTile.TileData { MoveSpeed = MathF.PI, Index = 1, IfRoot = true });
        var along = Place<VerticalMoveTile>(new VerticalMoveTile.TileData { MoveSpeed = -MathF.PI, MoveDistance = 3 });

        // Over a run of π the first tile goes from 1 below x 10.5 to 1 above it. The second has a
        // negative speed and is then a full MoveDistance behind its place.
        RunTo(0, across);
        Assert.Equal(9.5f, across.Position.X, 3);
        RunTo(MathF.PI, across);
        Assert.Equal(11.5f, across.Position.X, 3);
        RunTo(MathF.PI, along);
        Assert.Equal(-3, along.Position.Z, 3);
    }

    /// <summary>
    /// The cube stands in row 10 and the call reaches 4 rows. Row 6 is just within reach, row 5 is
    /// one too far, and row 11 lies beyond the cube.
    /// </summary>
    [Theory]
    [InlineData(6, -45)]
    [InlineData(5, 0)]
    [InlineData(11, 0)]
    public void A_cube_rolls_only_when_a_trigger_within_reach_before_it_arms_it(int triggerRow, float angle)
    {
        var cube = Place<MagicCubeTile3x3>(new MagicCubeTile.TileData { BeginDistance = 2 });
        (cube.point, cube.groupTransform) = (new(10, 10), new SceneObject("Grid").Transform);
        // The call carries the cube's own group transform. The turn of 90 at 0.25 is half done at
        // distance 0, as (0 + 2) × 0.25 = 0.5, hence 45 degrees.
        var call = new MagicBoxData(4, new(10, triggerRow), cube.groupTransform, 90, 0.25f);

        Mod.Event.FireNow(this, MagicBoxCallEventArgs.Make(call));
        RunTo(0, cube);

        // AngleBetween gives the signed turn, since the raw angle would be read as 315 instead of
        // -45.
        Assert.Equal(angle, Scalar.AngleBetween(0, cube.Transform.LocalAngles.Z), 2);
    }

    [Fact]
    public void A_hidden_tile_shows_at_the_fragment_it_needs_within_its_window()
    {
        var record =
            new NormalTileAsFragementData { m_beginDistance = -10, m_resetDistance = -1, m_needFragmentCount = 2 };
        var tile = Place<NormalTileAsFragement>(record);
        var renderer = tile.SceneObject.AddComponent<MeshRenderer>();
        tile.LateInitialize();

        // Gained before the tile has been run into its window, so it does not count. The one after
        // RunTo(-9) is the first that does, and the diamond is no fragment.
        Gain(DropType.TRIGGERFRAGMENT);
        RunTo(-9, tile);
        Gain(DropType.TRIGGERFRAGMENT);
        Gain(DropType.DIAMOND);
        Assert.False(renderer.Enabled);
        Gain(DropType.TRIGGERFRAGMENT);
        // Past the reset distance of -1 the tile must stay visible once it has been earned.
        RunTo(0, tile);
        Assert.True(renderer.Enabled);

        void Gain(DropType type) =>
            Mod.Event.FireNow(this, GainedDropEventArgs.Make(new(1, type, 0, 1)));
    }

    [Fact]
    public void A_level_is_won_once_and_the_first_tile_lifts_the_role()
    {
        BaseTile[] tiles =
        [
            Place<HangingWinTile>(new HangingWinTile.TileData { DeltaPos = new(0, 2, 3) }),
            Place<HangingWinTile>(new HangingWinTile.TileData { DeltaPos = new(9, 9, 9) }),
            Place<WinTile>(),
        ];
        Step();
        for (var frame = 0; frame < 70; frame++)
        {
            // Every tile is touched in every frame, so a single "win" shows that the level keeps
            // the result and not each tile. The second tile's offset of 9 would show in the role's
            // position if it lifted too.
            Array.ForEach(tiles, tile => tile.TriggerEnter(Role));
            Array.ForEach(tiles, tile => tile.UpdateElement());
        }

        Assert.Equal(["win"], Role.Calls);
        AssertNear(new(0, 2, 3), Role.Transform.Position);
    }

    [Fact]
    public void A_platform_turns_in_step_with_the_role_and_holds_its_end_angles()
    {
        var platform = Place<FollowRotatePlatform>(new FollowRotatePlatform.GroupData
        {
            DeltaX = 1,
            EndEular = new(0, 80, 0),
            EndRotateDistance = 10,
            EndFollowDistance = 20,
        });

        // The first run to 5 only wakes the platform, so the same distance comes twice. The second
        // gives 80 × 5 / 10 = 40, and from 10 on the angle holds at 80. At the EndFollowDistance
        // of 20 the platform ends.
        foreach (var (z, angle) in new[] { (5, 0), (5, 40), (15, 80), (20, 80) })
        {
            RunTo(z, platform);
            Assert.Equal(angle, platform.Transform.Angles.Y, 0.01f);
        }

        Assert.Equal((1, BaseElement.CommonState.End), (platform.Position.X, platform.commonState));
    }

    [Fact]
    public void A_platform_keeps_its_state_in_the_text_checkpoint_and_only_its_pose_in_the_bytes()
    {
        var platform = Place<FollowRotatePlatform>(new FollowRotatePlatform.GroupData { EndRotateDistance = 10 });
        RunTo(1, platform);
        platform.Transform.Position = new(3, 4, 5);
        var (text, bytes) = (platform.RebirthWriteData(), platform.RebirthWriteByteData());

        foreach (var fromText in new[] { true, false })
        {
            var revived = Place<FollowRotatePlatform>(new FollowRotatePlatform.GroupData { EndRotateDistance = 10 });
            if (fromText)
                revived.RebirthReadData(text);
            else
                revived.RebirthReadByteData(bytes);

            // The text form brings back Active, while the byte form leaves the new platform at
            // None with only the position restored. Code that revives from bytes cannot count on
            // the state.
            var state = fromText ? BaseElement.CommonState.Active : BaseElement.CommonState.None;
            Assert.Equal((new Vector3(3, 4, 5), state), (revived.Position, revived.commonState));
        }
    }
}
