/*
 * Tests awards that move by themselves: racers started by a signal, a fleeing award that hops
 * between stops, and a diamond that flies in from a trigger point. Racer and Fleer build the
 * objects by hand, and every frame needs a Step of the world followed by UpdateElement. Speeds are
 * multiples of the rail speed set up in the constructor. Taken awards are announced through an
 * event, which the constructor collects in _drops, so a test can check both what was gained and
 * what was hidden.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

/// <summary>Awards that race ahead on a signal, flee in hops or swoop in, on hand-made templates.</summary>
public sealed class TravellingAwardTests : ElementTest
{
    private const float RailSpeed = 10;

    /// <summary>
    /// Filled by the event handler below. xUnit makes a new instance of the class for each test, so
    /// the list starts empty every time.
    /// </summary>
    private readonly List<DropData> _drops = [];

    public TravellingAwardTests()
    {
        DataModuleManager.Instance.RegisterDataModule(new InsideGameDataModule());
        // The rail must exist before an award runs, since the award speeds are worked out from its
        // SpeedForward.
        new SceneObject("Railway").AddComponent<Railway>().SpeedForward = RailSpeed;
        Mod.Event.Subscribe(GainedDropEventArgs.EventId, (_, e) =>
        {
            if (e is GainedDropEventArgs gained)
                _drops.Add(gained.m_dropData);
        });
    }

    [Fact]
    public void A_signal_starts_only_the_awards_of_its_kind_and_group_at_two_and_a_half_times_the_rails_speed()
    {
        var diamond = Racer<PathToMoveByDiamondAwardListenTrigger>(group: 1);
        var otherGroup = Racer<PathToMoveByDiamondAwardListenTrigger>(group: 2);
        var crown = Racer<PathToMoveByCrownAwardListenTrigger>(group: 1);
        var signal = Place<PathToMoveByDiamondAwardSendTrigger>();

        signal.TriggerEnter(Role);
        // A second signal must not start the racer again or double its speed. The distance below
        // is that of a single frame.
        signal.TriggerEnter(Role);
        Step();
        foreach (var award in (BaseElement[])[diamond, otherGroup, crown])
            award.UpdateElement();

        // The path runs straight ahead, so the distance along it is the gain in z.
        Assert.Equal(2.5f * RailSpeed * FrameSeconds, diamond.m_moveObj!.Transform.Position.Z, 1e-3f);
        Assert.Equal([0f, 0f], [otherGroup.m_moveObj!.Transform.Position.Z, crown.m_moveObj!.Transform.Position.Z]);

        // The crown never started, yet it can be taken where it stands. The 3 in the expected drop
        // is the m_uuId given by Racer.
        crown.TriggerEnter(Role);
        Assert.Equal([new DropData(3, DropType.CROWN, 1, 1)], _drops);
        Assert.False(crown.m_moveObj.IsActive);
        foreach (var award in (BaseElement[])[diamond, otherGroup, crown])
            award.ResetElement();
    }

    [Fact]
    public void A_racer_without_sampled_points_waits_and_can_still_be_taken()
    {
        // An empty array is not null, so Racer passes it on in place of its default path, and the
        // award has nothing to run along.
        var award = Racer<PathToMoveByDiamondAwardListenTrigger>(group: 1, points: []);
        Place<PathToMoveByDiamondAwardSendTrigger>().TriggerEnter(Role);
        Step();
        award.UpdateElement();
        award.TriggerEnter(Role);
        Assert.Single(_drops);
        award.ResetElement();
    }

    [Fact]
    public void A_racer_restored_mid_run_goes_on_from_where_it_was()
    {
        var award = Racer<PathToMoveByDiamondAwardListenTrigger>(group: 1);
        Place<PathToMoveByDiamondAwardSendTrigger>().TriggerEnter(Role);
        Step();
        award.UpdateElement();
        var reached = award.m_moveObj!.Transform.Position.Z;

        Revive(award);
        Assert.Equal(reached, award.m_moveObj.Transform.Position.Z, 1e-4f);
        Step();
        award.UpdateElement();
        // Speed is steady on a straight path, so a second frame doubles the distance. A racer that
        // began again after the revive would show one frame's worth.
        Assert.Equal(2 * reached, award.m_moveObj.Transform.Position.Z, 1e-3f);
        award.ResetElement();
    }

    [Fact]
    public void A_fleeing_award_hops_twice_ignores_the_role_in_flight_and_is_armed_at_its_last_stop()
    {
        var award = Fleer(stops: [0, 4, 8]);
        var (next, own) = (award.m_nextCollider!, award.m_awardCollider!);
        // The award's own volume already waits at the last stop, z 8, but is off until the model
        // has arrived and been touched there.
        Assert.Equal((false, 8f), (own.SceneObject.IsActive, own.Transform.Position.Z));

        List<float> waits = [];
        for (var hop = 0; hop < 2; hop++)
        {
            award.TriggerEnter(Role, next);
            Step();
            award.UpdateElement();
            // A touch in flight must be ignored. Counting it would skip the stop at 4 and break
            // the list of waits.
            award.TriggerEnter(Role, next);
            Fly(award, seconds: 1);
            waits.Add(award.m_modelObject!.Transform.Position.Z);
        }

        Assert.Equal([4f, 8f], waits);
        // With no stop left, the next touch arms the award's own volume instead of starting a hop.
        // Only a touch on that volume gives the drop.
        award.TriggerEnter(Role, next);
        Assert.True(own.SceneObject.IsActive);
        award.TriggerEnter(Role, own);
        Assert.Equal((1, false), (_drops.Count, award.m_modelObject!.IsActive));
    }

    [Fact]
    public void A_fleeing_award_with_one_stop_is_armed_at_the_first_touch_and_comes_back_hidden_once_taken()
    {
        var award = Fleer(stops: [8]);
        award.TriggerEnter(Role, award.m_nextCollider!);
        Assert.True(award.m_awardCollider!.SceneObject.IsActive);

        // Even with no saved bytes, the restore must hide the model, or an award whose only stop
        // has been used would be shown again.
        award.RebirthReadByteDataForDrop(null);
        Assert.False(award.m_modelObject!.IsActive);
    }

    [Fact]
    public void A_fleeing_award_restored_mid_hop_finishes_that_hop()
    {
        var award = Fleer(stops: [0, 8]);
        award.TriggerEnter(Role, award.m_nextCollider!);
        Step();
        award.UpdateElement();

        Revive(award);
        Fly(award, seconds: 1);
        award.TriggerEnter(Role, award.m_nextCollider!);
        // The flight under way when the checkpoint was made must end at stop 8. The touch there
        // then arms the award, as it would have without the revive.
        Assert.Equal(8, award.m_modelObject!.Transform.Position.Z, 1e-3f);
        Assert.True(award.m_awardCollider!.SceneObject.IsActive);
    }

    [Fact]
    public void An_active_diamond_shows_and_flies_from_its_trigger_point_and_only_its_own_volume_takes_it()
    {
        var diamond = Place<ActiveDiamond>(
            new ActiveDiamond.Data { positions = [new(0, 0, 0), new(0, 0, 1), new(0, 0, 2), new(0, 0, 30)], smooth = 30, speed = 1.5f },
            "model/getTrigger", "triggerPoint", "effect");
        var grab = diamond.Transform.Require("model/getTrigger").SceneObject.AddComponent<BoxVolume>();
        diamond.Transform.Require("triggerPoint").Position = new(0, 0, -12);
        // Write does more than return text: it takes beginDistance from the trigger point's z, so
        // it has to come after the point is placed and before Initialize.
        diamond.Write();
        diamond.Initialize();
        Assert.Equal(-12, diamond.data.beginDistance);

        Step();
        RunTo(-12.5f, diamond);
        Assert.False(diamond.modle!.SceneObject.IsActive);
        RunTo(-12, diamond);
        // The role is now before the trigger point again, yet the diamond goes on. Its flight
        // counts frames and not the role's distance: two updates since it woke give two frames at
        // 1.5 times the rail speed.
        RunTo(-20, diamond);
        Assert.True(diamond.modle.SceneObject.IsActive);
        Assert.Equal(2 * 1.5f * RailSpeed * FrameSeconds, diamond.modle.Position.Z, 1e-2f);

        diamond.TriggerEnter(Role, diamond.Transform.Require("triggerPoint").SceneObject.AddComponent<BoxVolume>());
        Assert.Empty(_drops);
        diamond.TriggerEnter(Role, grab);
        Assert.Equal((1, false), (_drops.Count, diamond.modle.SceneObject.IsActive));
        // One more update past the trigger point must not bring a taken diamond back.
        RunTo(0, diamond);
        Assert.False(diamond.modle.SceneObject.IsActive);
    }

    /// <summary>
    /// Steps the world before each update. A fraction of a frame counts as a whole one, so the
    /// flight is never shorter than the time asked for.
    /// </summary>
    private void Fly(BaseElement award, float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            Step();
            award.UpdateElement();
        }
    }

    /// <summary>
    /// The crown trigger fits the constraint because it derives from the diamond one, so both share
    /// this record. The with expression changes a copy and leaves DefaultValue alone for the next
    /// racer. Leaving points out gives a straight path of 20 units.
    /// </summary>
    private T Racer<T>(int group, Vector3[]? points = null) where T : PathToMoveByDiamondAwardListenTrigger, new()
    {
        var award = new SceneObject(typeof(T).Name).AddComponent<T>();
        _ = new SceneObject("model", award.Transform);
        award.m_data = PathToMoveByDiamondAwardListenTrigger.Data.DefaultValue with
        {
            m_groupID = group,
            sortID = 1,
            m_pathData = new() { m_bezierPositions = points ?? [new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)] },
        };
        award.m_uuId = 3;
        award.Initialize();
        return award;
    }

    /// <summary>
    /// The nine path points lie at z 0 to 8, so a stop's index is also its z. The nextCollider
    /// hangs under the model and travels with it, while the award's own collider hangs under the
    /// award and stays behind.
    /// </summary>
    private static PathToMoveByUnpredictableDiamondAwardTrigger Fleer(int[] stops)
    {
        var award = new SceneObject("Fleer").AddComponent<PathToMoveByUnpredictableDiamondAwardTrigger>();
        new SceneObject("collider", award.Transform).AddComponent<BoxVolume>();
        var model = new SceneObject("model", award.Transform);
        new SceneObject("nextCollider", model.Transform).AddComponent<BoxVolume>();
        _ = new SceneObject("effect", award.Transform);
        award.m_data = new()
        {
            m_pathData = new() { m_bezierPositions = [.. Enumerable.Range(0, 9).Select(z => new Vector3(0, 0, z))] },
            m_pointDatas = [.. stops.Select(index => new PathToMoveByUnpredictableDiamondAwardTrigger.PointData { m_index = index })],
            m_speed = 1,
        };
        award.Initialize();
        award.LateInitialize();
        return award;
    }
}
