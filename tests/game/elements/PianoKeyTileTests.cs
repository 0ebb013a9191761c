/*
 * Tests the piano key tiles, whose white key hangs on a turning axis while the black key moves on
 * its own. MakeKey builds the named child objects by hand, hands over one or two records and
 * initializes the key. RunTo then poses the key by the role's distance, and TriggerEnter with one
 * of the two key volumes decides what happens to the role. The last test sends both records of a
 * jump key through text and bytes.
 */
using static VL2.CombinationPianoKeyTile;

namespace Veloria.Tests.Game;

public sealed class PianoKeyTileTests : ElementTest
{
    private static readonly Vector3 Pressed = new(-6, 0, 0);

    // The key dips over the first half of its window and comes back up over the second.
    [Theory]
    [InlineData(0, -6)]
    [InlineData(0.5f, -3)]
    [InlineData(1, 0)]
    [InlineData(1.5f, -3)]
    [InlineData(2.5f, 0)]
    public void A_key_goes_down_under_the_role_and_comes_back_up(float roleZ, float expectedTurn)
    {
        // With a window of 2, the expected turn goes from -6 at z 0 through -3 at 0.5 to 0 at 1.
        // It is -3 at 1.5, and 0 once the role is past the window at 2.5.
        var key = MakeKey<CombinationPianoKeyTile>(new() { m_stepOn = true, m_stepOnTo = Pressed, m_stepOnEnd = 2 });

        RunTo(roleZ, key);

        Assert.Equal(expectedTurn, SignedX(key.m_axisObject!.Transform.LocalAngles), 3);
    }

    [Fact]
    public void A_channel_poses_its_part_by_distance_and_ends_on_its_last_value()
    {
        // Puts the role well before the channel's begin at -4 before the key is built, so the key
        // is not initialized in the middle of its move.
        Role.Transform.SetPositionZ(-10);
        var key = MakeKey<CombinationPianoKeyTile>(new()
        {
            m_backKeyMove = true,
            m_backKeyFrom = new(2, -1, 0),
            m_backKeyTo = new(2, 0, 0),
            m_backKeyType = EaseType.Linear,
            m_backKeyBegin = -4,
            m_backKeyEnd = -2,
        });
        var black = key.m_blackKeyObject!.Transform;

        // Before the begin, the part already holds its from value. At -3, halfway between -4 and
        // -2, a linear ease gives -0.5, and past the end the to value stays.
        RunTo(-6, key);
        Assert.Equal(-1, black.LocalPosition.Y, 4);
        RunTo(-3, key);
        Assert.Equal(-0.5f, black.LocalPosition.Y, 4);
        RunTo(5, key);
        Assert.Equal(0, black.LocalPosition.Y, 4);

        key.ResetElement();
        // Both ends of the channel have x 2, so a zero position can only come from the reset and
        // not from the last pose.
        Assert.Equal(Vector3.Zero, black.LocalPosition);
    }

    [Fact]
    public void The_white_key_carries_the_role_and_the_black_key_kills_it()
    {
        var key = MakeKey<CombinationPianoKeyTile>(new());
        // A falling role is what makes the white key answer with a landing.
        Role.CurrentState = BaseRole.BallState.JumpDown;

        // The second argument says which volume was touched, and it alone decides between a crash
        // and a landing.
        key.TriggerEnter(Role, key.m_blackKeyCollider!);
        Assert.Equal(["crash"], Role.Calls);
        Role.Calls.Clear();
        key.TriggerEnter(Role, key.m_writeKeyCollider!);
        Assert.Equal(["land"], Role.Calls);
        Assert.Equal(1.8f, key.TileWidth, 4);
    }

    [Fact]
    public void A_jump_key_throws_the_role_and_a_pooled_one_starts_with_its_resting_glow()
    {
        var key = MakeKey<CombinationPianoKeyJumpTile>(
            new(), new CombinationPianoKeyJumpTile.JumpData
            {
                JumpDistance = 8,
                JumpHeight = 2,
                IfShowTrail = true,
                DefaultEmission = 0.2f,
                TargetEmission = 1,
                EmissionScaler = 0.5f,
            });
        var glow = key.m_jumpMat!;
        Assert.Equal(0.2f, glow.GetFloat(MaterialProperty.Emission), 4);

        key.TriggerEnter(Role, key.m_writeKeyCollider!);
        Assert.Equal(["Super to 8, 2 high"], Role.Calls);
        RunTo(1, key);
        // One unit of run at a scaler of 0.5 covers half the way from 0.2 to 1: 0.2 + 0.8 × 0.5 =
        // 0.6.
        Assert.Equal(0.6f, glow.GetFloat(MaterialProperty.Emission), 4);

        // The same key is reset and initialized again, as a pool would do. The glow reached before
        // must not be left on its material.
        key.ResetElement();
        key.Initialize();
        Assert.Equal(0.2f, glow.GetFloat(MaterialProperty.Emission), 4);
    }

    [Theory]
    [InlineData(BaseRole.BallState.Move, "Super to 8, 2 high")]
    [InlineData(BaseRole.BallState.JumpUp, "")]
    public void A_jump_key_throws_a_role_as_what_it_is_doing_allows(BaseRole.BallState state, string calls)
    {
        var key = MakeKey<CombinationPianoKeyJumpTile>(
            new(), new CombinationPianoKeyJumpTile.JumpData { JumpDistance = 8, JumpHeight = 2, IfShowTrail = true });
        Role.CurrentState = state;

        key.TriggerEnter(Role, key.m_writeKeyCollider!);

        Assert.Equal(calls, string.Join("; ", Role.Calls));
    }

    [Fact]
    public void A_jump_key_keeps_both_of_its_records_in_either_form()
    {
        var key = MakeKey<CombinationPianoKeyJumpTile>(
            new() { m_stepOn = true, m_stepOnEnd = 3 }, new CombinationPianoKeyJumpTile.JumpData { JumpHeight = 2 });
        var (fromText, fromBytes) = (new CombinationPianoKeyJumpTile(), new CombinationPianoKeyJumpTile());

        fromText.Read(key.Write());
        fromBytes.ReadBytes(key.WriteBytes());

        // One length for each record, with nothing between them. Adding a field to either record
        // changes this sum and breaks data already stored.
        Assert.Equal(231 + 21, key.WriteBytes()!.Length);
        // The text form joins two JSON objects with an ampersand. A text with only one of them is
        // refused with a FormatException, as the last assertion shows.
        Assert.Contains("}&{", key.Write());
        Assert.All([fromText, fromBytes], it => Assert.Equal((3f, 2f), (it.m_data.m_stepOnEnd, it.m_jumpData.JumpHeight)));
        Assert.Throws<FormatException>(() => fromText.Read(RecordJson.Write(key.m_data)));
    }

    /// <summary>
    /// The child objects must exist under these names before Initialize. White hangs under the axis
    /// and so turns with it, while black hangs directly under the key. White also gets a material,
    /// which the glow tests need. Without a jump record only one record is passed, which suits the
    /// plain tile.
    /// </summary>
    private static T MakeKey<T>(Data data, object? jump = null) where T : CombinationPianoKeyTile, new()
    {
        var key = new SceneObject(typeof(T).Name).AddComponent<T>();
        var axis = new SceneObject(AxisName, key.Transform);
        new SceneObject(SlipperyName, key.Transform);
        var white = new SceneObject(WhiteKeyName, axis.Transform);
        var black = new SceneObject(BlackKeyName, key.Transform);
        white.AddComponent<BoxVolume>();
        black.AddComponent<BoxVolume>();
        white.AddComponent<MeshRenderer>().SharedMaterial = new(Shading.Lit);
        key.SetDefaultValue(jump is null ? [data] : [data, jump]);
        key.Initialize();
        return key;
    }

    /// <summary>
    /// Angles are read back between 0 and 360, so a turn of -6 arrives as 354 and is brought back
    /// by taking off 360. Exactly 180 stays as it is.
    /// </summary>
    private static float SignedX(Vector3 angles) => angles.X > 180 ? angles.X - 360 : angles.X;
}
