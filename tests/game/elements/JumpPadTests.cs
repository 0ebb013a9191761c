/*
 * Checks tiles that throw the role when touched, and others that slide, sink, bob or change the
 * steering. A test places a tile with its record, moves the role along Z with RunTo or touches the
 * tile with TriggerEnter, and then reads the tile's position, state and visible parts. Throws are
 * read from Role.Calls, a log of short texts such as "Super to 8, 2.4 high", so their kind,
 * numbers and order are compared together. That log keeps growing until it is cleared, so a test
 * that touches twice also proves which touch threw nothing.
 */
using static VL2.BaseRole;

namespace Veloria.Tests.Game;

public sealed class JumpPadTests : ElementTest
{
    /// <summary>
    /// A row is what the role is doing, and its texts follow the order of the pads array. A rising
    /// role gets no call from these pads. A falling one is first told to land or to go on,
    /// depending on the pad, and is thrown after that, so the order within a text matters.
    /// </summary>
    [Theory]
    [InlineData(BallState.Move, "Super to 8, 2.4 high", "Normal to 6, 2 high", "Super to 7, 2.2 high", "NoAnim to 4, 1.6 high")]
    [InlineData(BallState.JumpUp, "", "", "", "")]
    [InlineData(BallState.JumpDown, "go on; Super to 8, 2.4 high", "land; Normal to 6, 2 high", "land; Super to 7, 2.2 high",
        "go on; NoAnim to 4, 1.6 high")]
    public void Each_pad_throws_a_role_as_what_it_is_doing_allows(
        BallState state, string waking, string rock, string super, string empty)
    {
        var wakingPad = Place<TriggerEffectJumpTile>(
            new TriggerEffectJumpTile.TileData { BeginDistance = -6, ResetDistance = 10, JumpDistance = 8, JumpHeight = 2.4f });
        // This pad throws only once awake, so the role is brought to -5, between its marks of -6
        // and 10, before the touches.
        RunTo(-5, wakingPad);
        BaseTile[] pads =
        [
            wakingPad,
            Place<RockJumpTile>(new RockJumpTile.TileData { JumpDistance = 6, JumpHeight = 2 }),
            Place<SuperJumpTile>(),
            // Its trail shows even with a limit below zero, which hides a chain pad's.
            Place<JumpEmptyTile>(new JumpEmptyTile.TileData { LimitTime = -1, JumpDistance = 4, JumpHeight = 1.6f }),
        ];

        Assert.Equal([waking, rock, super, empty], pads.Select(pad =>
        {
            // Log and state are set afresh for each pad, so that one pad's throw cannot show up in
            // the next one's text.
            Role.Calls.Clear();
            Role.CurrentState = state;
            pad.TriggerEnter(Role);
            return string.Join("; ", Role.Calls);
        }));
    }

    [Fact]
    public void A_waking_pad_throws_only_once_awake_and_bounces_only_after_a_throw()
    {
        var record = new TriggerEffectJumpTile.TileData
        {
            BeginDistance = -2,
            ResetDistance = 5,
            JumpDistance = 8,
            JumpHeight = 2,
            MoveSpeed = 0.4f,
        };
        var pad = Place<TriggerEffectJumpTile>(record);

        // The touch at -3 lies before the mark of -2 and throws nothing. Passing the mark wakes
        // the pad without making up for that touch, and with no throw behind it the pad stays
        // level at 0.
        RunTo(-3, pad);
        pad.TriggerEnter(Role);
        RunTo(-1, pad);
        Assert.Equal((BaseElement.CommonState.Active, 0), (pad.commonState, Role.Calls.Count));
        RunTo(0, pad);
        Assert.Equal(0, pad.Position.Y);

        pad.TriggerEnter(Role);
        // One unit after the throw the pad stands at 0.4, its MoveSpeed. Past the ResetDistance of
        // 5 it ends, and its height must return to 0 rather than stay where the bounce left it.
        RunTo(1, pad);
        Assert.Equal(0.4f, pad.Position.Y, 4);
        RunTo(6, pad);
        Assert.Equal((BaseElement.CommonState.End, 0f), (pad.commonState, pad.Position.Y));

        // Put back before its mark, it wakes again.
        RunTo(-3, pad);
        Assert.Equal(BaseElement.CommonState.None, pad.commonState);
    }

    [Fact]
    public void A_rock_throws_before_it_is_armed_and_lies_spent_after()
    {
        var rock = Place<RockJumpTile>(
            new RockJumpTile.TileData { BeginDistance = -4, ResetDistance = 2, JumpDistance = 6, IfShowTrail = true },
            "model/state1", "model/state2", "model/state3", "effect");
        // Flags come in the order state1, state2, state3, effect; comparing the four at once also
        // catches a part that should have been hidden.
        bool[] Shown() => [.. new[] { rock.state1, rock.state2, rock.state3, rock.effectChild }
            .Select(part => part!.SceneObject.IsActive)];

        RunTo(-3, rock);
        Assert.Equal([false, true, false, true], Shown());
        // The record names no JumpHeight, hence 0 high. With IfShowTrail set the throw is logged
        // as Super, whereas the table above, which leaves it out, expects Normal.
        rock.TriggerEnter(Role);
        Assert.Equal(["Super to 6, 0 high"], Role.Calls);
        Assert.Equal([false, false, true, true], Shown());
        RunTo(3, rock);
        Assert.Equal([false, false, true, false], Shown());
    }

    [Fact]
    public void A_star_plays_the_burst_nearer_to_the_role_and_the_right_one_when_both_are_as_near()
    {
        var star = Place<SuperStarJumpTile>(
            new SuperStarJumpTile.TileData { JumpDistance = 8, JumpHeight = 2 },
            "model/triggerEffect/effect_1", "model/triggerEffect/effect_2");
        foreach (var (side, x) in new[] { ("effect_1", -1), ("effect_2", 1) })
        {
            var burst = star.Transform.Find($"model/triggerEffect/{side}")!;
            // The emitter must not start by itself, or IsPlaying would say nothing about the
            // star's choice.
            burst.SceneObject.AddComponent<ParticleEmitter>().PlayOnEnable = false;
            burst.Position = new(x, 0, 0);
        }

        // Set up again because the emitters were added after Place; the star has to find them
        // before it is touched.
        star.Initialize();
        star.ResetElement();
        (bool, bool) Playing() => (star.leftEffect!.IsPlaying, star.rightEffect!.IsPlaying);

        // With the role at X 0 both bursts are 1 away, and the tie goes to the right. At -0.5 the
        // left is 0.5 away and the right 1.5, so the left plays.
        star.TriggerEnter(Role);
        Assert.Equal((false, true), Playing());
        star.ResetElement();
        Role.Transform.Position = new(-0.5f, 0, 0);
        // A rising role still sets off the burst but is not thrown, so the log below holds only
        // the first touch's call.
        Role.CurrentState = BallState.JumpUp;
        star.TriggerEnter(Role);
        Assert.Equal((true, false), Playing());
        Assert.Equal(["Super to 8, 2 high"], Role.Calls);
    }

    // Past its reset distance a star rests where it stands, still placed, its sway on its first frame and its
    // sparkles out; given back to its pool, it is left where it stands, as it never moves of itself.
    [Fact]
    public void A_star_rests_where_it_stands_still_placed_and_is_given_back_from_there()
    {
        var star = Place<SuperStarJumpTile>(
            new SuperStarJumpTile.TileData { BeginDistance = -2, ResetDistance = 3, JumpDistance = 8, JumpHeight = 2 },
            "model/triggerEffect/effect_1", "model/triggerEffect/effect_2");
        foreach (var side in (string[])["effect_1", "effect_2"])
            star.Transform.Find($"model/triggerEffect/{side}")!.SceneObject.AddComponent<ParticleEmitter>().PlayOnEnable = false;
        star.Initialize();
        RunTo(-1, star);
        star.TriggerEnter(Role);
        var carried = new Vector3(0, 1.5f, 0);
        // Lifted by hand to a height the star does not reach alone, so a return to its start would
        // show as Y 0.
        star.Transform.Position = carried;

        RunTo(4, star);
        Assert.Equal((BaseElement.CommonState.End, true, carried, false, false), (star.commonState, star.IfInitialize,
            star.Position, star.leftEffect!.IsPlaying, star.rightEffect!.IsPlaying));

        star.ResetElement();
        Assert.Equal((carried, false), (star.Position, star.IfInitialize));
    }

    [Theory]
    [InlineData(-20, 0)]
    [InlineData(-5, 5)]
    [InlineData(0, 10)]
    [InlineData(4, 10)]
    public void A_sliding_tile_comes_from_its_source_and_stays_at_its_target(float roleZ, float tileX)
    {
        var tile = Place<SuperMoveTile>();
        (tile.SourcePos, tile.TargetPos, tile.SpeedScaler) = (Vector3.Zero, new(10, 0, 0), 0.1f);

        // The slide fits 1 + role Z × 0.1, held between 0 and 1: -5 gives 0.5 and X 5, -20 would
        // give -1 and stays at 0, and 4 would give 1.4 and stays at 10.
        RunTo(roleZ, tile);

        AssertNear(new(tileX, 0, 0), tile.Position);
    }

    [Fact]
    public void A_falling_tile_sinks_only_while_the_role_is_near_and_stops_at_its_end()
    {
        var tile = Place<FallTile>(new FallTile.TileData
        {
            MoveDirection = TileDirection.Down,
            MoveDistance = 1,
            BeginDistance = 20,
            GameG = 1,
        });
        Assert.Equal(-1, tile.endPos.Y);

        RunTo(-15, tile);
        Assert.Equal((true, 0f), (tile.playStart, tile.Position.Y));
        // The sinking needs time to pass, not just the role's approach, so the clock is stepped
        // while the role is held at -5. The 200 frames are more than the fall takes, which shows
        // that it stops at exactly -1.
        for (var frame = 0; frame < 200; frame++)
        {
            Step();
            RunTo(-5, tile);
        }

        Assert.Equal((false, -1f), (tile.playStart, tile.Position.Y));
    }

    [Fact]
    public void A_boat_takes_the_steering_throws_the_role_and_bobs_by_its_height()
    {
        var boat = Place<JumpShipTile>(
            new JumpShipTile.TileData { MoveSpeed = -0.5f, JumpHeight = 2, MoveDistance = 6 }, "model/state1",
            "model/state2");
        // A rising role must leave the boat untouched: no throw, and state1 still showing. Only
        // the second touch, while running, switches it to state2.
        Role.CurrentState = BallState.JumpUp;
        boat.TriggerEnter(Role);
        Assert.Equal((0, true), (Role.Calls.Count, boat.state1!.SceneObject.IsActive));

        Role.CurrentState = BallState.Move;
        boat.TriggerEnter(Role);
        RunTo(1, boat);

        Assert.Equal(["Ship to 6, 2 high"], Role.Calls);
        Assert.Equal(-0.5f, boat.Position.Y, 4);
        Assert.True(boat.state2!.SceneObject.IsActive);
    }

    [Fact]
    public void The_small_records_have_the_sizes_that_levels_store()
    {
        // These are the lengths of records written with default values. Adding, dropping or
        // retyping a stored field changes them, and levels already saved would no longer match.
        Assert.Empty(Place<EndQTEJumpTile>().WriteBytes()!);
        Assert.Equal(12, Place<JumpShipTile>().WriteBytes()!.Length);
        Assert.Equal(48, Place<TriggerEffectJumpTile>().WriteBytes()!.Length);
        Assert.Equal(33, Place<RockJumpTile>().WriteBytes()!.Length);
        Assert.Equal(29, Place<SuperStarJumpTile>().WriteBytes()!.Length);
        Assert.Equal(38, Place<JumpEmptyTile>().WriteBytes()!.Length);
    }

    [Fact]
    public void A_steering_tile_lands_the_role_and_changes_its_steering()
    {
        var tile = Place<InputTypeTile>(new InputTypeTile.TileData { InputType = InputType.FreeMove });
        Role.CurrentState = BallState.JumpDown;

        // The falling role is landed by the touch and also takes over the record's InputType.
        tile.TriggerEnter(Role);

        Assert.Equal(["land"], Role.Calls);
        Assert.Equal(InputType.FreeMove, Role.currentInputType);
    }
}
