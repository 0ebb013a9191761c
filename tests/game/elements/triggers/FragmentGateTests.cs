/*
 * Covers flowers that give trigger fragments and gates that act when enough of them were gathered.
 * The two sides meet in the gained-drop event: a flower raises it, and an open gate counts it.
 * Flowers and gates share one life: they open at a begin distance, react to a touch, and are spent
 * once touched or once the role passes the reset distance. Tests read the outcome from the
 * recorded drops or from the calls made on the role.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

public sealed class FragmentGateTests : ElementTest
{
    private readonly List<DropData> _drops = [];

    /// <summary>
    /// Records gained drops of whatever type, including those that Gain raises itself.
    /// </summary>
    public FragmentGateTests() => Mod.Event.Subscribe(GainedDropEventArgs.EventId, (_, e) =>
    {
        if (e is GainedDropEventArgs gained)
            _drops.Add(gained.m_dropData);
    });

    [Fact]
    public void A_flower_opens_as_the_role_nears_gives_one_fragment_and_closes_for_good_when_missed()
    {
        var taken = Flower(uuid: 4);
        var missed = Flower(uuid: 5);

        // One unit before the begin distance of -20 the flower is closed, and a touch neither
        // gives a fragment nor spends it.
        RunTo(-21, taken);
        taken.TriggerEnter(Role);
        Assert.Empty(_drops);

        RunTo(-20, taken);
        RunTo(-20, missed);
        Assert.True(taken.m_animation!.IsPlaying);
        taken.TriggerEnter(Role);
        taken.TriggerEnter(Role);
        // The drop carries the flower's own id of 4. The second touch adds nothing, and taking the
        // fragment also stops the opening animation.
        Assert.Equal([new DropData(4, DropType.TRIGGERFRAGMENT, 1, 1)], _drops);
        Assert.False(taken.m_animation.IsPlaying);

        // The reset distance is 5, so here the missed flower ends and its later touch leaves the
        // drop count at 1.
        RunTo(5, missed);
        missed.TriggerEnter(Role);
        Assert.Equal((BaseElement.CommonState.End, 1), (missed.commonState, _drops.Count));
    }

    [Fact]
    public void A_flower_taken_before_the_revive_row_stays_taken()
    {
        var flower = Flower(uuid: 4);
        // Reading the drop row marks the flower as taken even when the data is null, so opening
        // and touching it afterwards gives nothing.
        flower.RebirthReadByteDataForDrop(null);
        RunTo(0, flower);
        flower.TriggerEnter(Role);
        Assert.Empty(_drops);
    }

    [Theory]
    [InlineData(OperatorType.GreaterThanOrEqual, 3, 3, true)]
    [InlineData(OperatorType.GreaterThanOrEqual, 3, 2, false)]
    [InlineData(OperatorType.LessThan, 1, 0, true)]
    [InlineData(OperatorType.LessThan, 1, 1, false)]
    [InlineData(OperatorType.Equal, 2, 2, true)]
    [InlineData((OperatorType)7, 0, 0, false)]
    public void A_gate_counts_only_fragments_taken_while_open_and_decides_once(
        OperatorType comparison, int needed, int gathered, bool acts)
    {
        var gate = Place<StopPathToMoveAsFragementTrigger>(new StopPathToMoveAsFragementTrigger.StopPathToMoveAsFragementTriggerData
        {
            m_beginDistance = -10,
            m_resetDistance = 2,
            m_operatorType = comparison,
            m_needFragmentCount = needed,
        });

        RunTo(-20, gate);
        // Gained at -20, before the gate opens at -10, so it must not count. Were it counted, the
        // row needing 3 with 2 gathered would wrongly act. The touch that follows does not spend
        // the gate either.
        Gain(DropType.TRIGGERFRAGMENT);
        gate.TriggerEnter(Role);
        RunTo(-10, gate);
        for (var i = 0; i < gathered; i++)
            Gain(DropType.TRIGGERFRAGMENT);
        Gain(DropType.CROWN);
        Gain(DropType.DIAMONDFRAGMENT);

        // The first touch decides and ends the gate whether or not the comparison holds, so the
        // second cannot make the role run twice.
        gate.TriggerEnter(Role);
        gate.TriggerEnter(Role);
        Assert.Equal(acts ? ["run"] : [], Role.Calls);
        Assert.Equal(BaseElement.CommonState.End, gate.commonState);
    }

    [Fact]
    public void A_gate_that_the_role_passes_by_is_spent_and_stops_counting()
    {
        var gate = Place<RoleAnimatiorAsFragementTrigger>(new RoleAnimatiorAsFragementTrigger.TriggerData
        {
            m_animType = BaseRole.AnimType.RollState,
            m_beginDistance = -10,
            m_resetDistance = 2,
        });
        RunTo(-10, gate);
        // Reaching the reset distance of 2 untouched spends the gate, so the touch after it plays
        // nothing.
        RunTo(2, gate);
        gate.TriggerEnter(Role);
        Assert.Empty(Role.Calls);

        // Placed again, it acts at a touch while open, and forces the animation.
        gate.ResetElement();
        // The gate must be reset and then initialized to be used again. No fragment is gained
        // here, so the threshold left at its default is met by a count of zero.
        gate.Initialize();
        RunTo(0, gate);
        gate.TriggerEnter(Role);
        Assert.Equal(["play RollState, forced"], Role.Calls);
    }

    [Fact]
    public void Only_the_gated_height_path_keeps_its_count_through_a_revive()
    {
        var height = Place<PathToMoveByRoleAsFragementTrigger>(new PathToMoveByRoleAsFragementTrigger.PathToMoveByRoleAsFragementTriggerData
        {
            m_beginDistance = -10,
            m_resetDistance = 5,
            m_needFragmentCount = 2,
            m_pathData = new() { m_positions = [Vector3.Zero, Vector3.One, Vector3.One, Vector3.Forward], m_smooth = 10 },
        });
        var carried = Place<PathToMoveFixedByRoleAsFragementTrigger>(new PathToMoveFixedByRoleAsFragementTrigger.PathToMoveFixedByRoleAsFragementTriggerData
        {
            m_beginDistance = -10,
            m_resetDistance = 5,
            m_needFragmentCount = 2,
        });
        foreach (var gate in (BaseElement[])[height, carried])
            RunTo(-10, gate);
        Gain(DropType.TRIGGERFRAGMENT);
        Gain(DropType.TRIGGERFRAGMENT);

        // Both gates saw two fragments and need two. After the revive the height gate still has
        // them and acts, while the other has lost its count and stays idle.
        foreach (var gate in (BaseElement[])[height, carried])
        {
            Revive(gate);
            RunTo(0, gate);
            gate.TriggerEnter(Role);
        }

        Assert.Equal(["height path of 0 from 0"], Role.Calls);
    }

    [Fact]
    public void The_gate_records_have_their_byte_sizes()
    {
        // The path takes one byte for each letter of "swoop", so this record's size varies with
        // its text while the others are fixed. A changed size means that the stored layout has
        // changed.
        var camera = new CameraAnimAsFragementTrigger.TriggerData { m_triggerPath = "swoop" };
        Assert.Equal(
            [16, 20, 4 + 5 + 16],
            [
                new StopPathToMoveAsFragementTrigger.StopPathToMoveAsFragementTriggerData().WriteBytes().Length,
                new RoleAnimatiorAsFragementTrigger.TriggerData().WriteBytes().Length,
                camera.WriteBytes().Length,
            ]);
        Assert.Equal(8, new TriggerFragmentTrigger.TriggerFragmentTriggerData().WriteBytes().Length);
    }

    /// <summary>
    /// Raises the event directly, without a flower, setting just the type that gates filter on.
    /// </summary>
    private static void Gain(DropType type) =>
        Mod.Event.FireNow(null, GainedDropEventArgs.Make(new() { m_type = type }));

    /// <summary>
    /// Builds a flower that opens at -20 and ends at 5. The animated node is placed under the model
    /// before Initialize, so that it is there when the flower sets up its m_animation.
    /// </summary>
    private static TriggerFragmentTrigger Flower(int uuid)
    {
        var flower = new SceneObject("Flower").AddComponent<TriggerFragmentTrigger>();
        var bloom = new SceneObject("Home_HuaKai_LuJing", new SceneObject("model", flower.Transform).Transform)
            .AddComponent<ClipPlayer>();
        bloom.DefaultClip = new Clip { Name = "open", Duration = 1 };
        flower.m_data = new() { m_beginDistance = -20, m_resetDistance = 5 };
        flower.m_uuId = uuid;
        flower.Initialize();
        return flower;
    }
}
