/*
 * Checks awards that show once a run has gathered enough fragments, and awards that stay put until
 * a companion's touch sets them moving. The constructor registers the module that holds the
 * fragment counts and subscribes two handlers, which copy drop events and marker events into
 * lists. A test places an award through Grown or Released, drives it with RunTo, TriggerEnter or
 * Revive, then compares the lists, the counts and the award's state. An expected list with one
 * entry also proves that a repeated touch sent nothing more.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

/// <summary>Awards that grow from the run's fragments, and those that the companion lets loose.</summary>
public sealed class GrownAwardTests : ElementTest
{
    private readonly List<DropData> _drops = [];
    private readonly List<(bool Shown, int Kind, int Count)> _marker = [];

    public GrownAwardTests()
    {
        DataModuleManager.Instance.RegisterDataModule(new InsideGameDataModule());
        Mod.Event.Subscribe(GainedDropEventArgs.EventId, (_, e) =>
        {
            if (e is GainedDropEventArgs gained)
                _drops.Add(gained.m_dropData);
        });
        Mod.Event.Subscribe(ChangeRoleIntroductionIdentifierEventArgs.EventId, (_, e) =>
        {
            if (e is ChangeRoleIntroductionIdentifierEventArgs shown)
                _marker.Add((shown.m_ifShow, shown.m_identifierIndex, shown.mCollectCount));
        });
    }

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_crown_shows_near_the_role_only_with_enough_fragments_and_lets_them_go_ten_units_past(
        int gathered, bool shows)
    {
        var crown = Grown<CrownFromFragment>();
        Run.GainedCrownFragments = gathered;
        Run.GainedDiamondFragments = 4;

        // The edge at EffectiveRegion, -20, is inclusive: the crown is hidden at -20.5 and shows
        // at -20 if the 3 it needs were gathered.
        RunTo(-20.5f, crown);
        Assert.False(crown.model!.SceneObject.IsActive);
        RunTo(-20, crown);
        Assert.Equal(shows, crown.model.SceneObject.IsActive);
        // Ten units is a limit apart from the ResetDistance of 5 that Grown sets. At 9.5 the count
        // still stands; at 10 the crown count drops to 0, also in the row with just 2 gathered,
        // and the 4 diamond fragments stay.
        RunTo(9.5f, crown);
        Assert.Equal(gathered, Run.GainedCrownFragments);
        RunTo(10, crown);
        Assert.Equal((0, 4), (Run.GainedCrownFragments, Run.GainedDiamondFragments));
        Assert.Equal([(false, (int)DropType.CROWNFRAGMENT, 0)], _marker);
    }

    [Fact]
    public void A_diamond_taken_counts_once_and_clears_only_the_diamond_fragments()
    {
        var diamond = Grown<DiamondFromFragment>();
        Run.GainedDiamondFragments = 3;
        Run.GainedCrownFragments = 2;
        RunTo(-20, diamond);

        diamond.TriggerEnter(Role);
        diamond.TriggerEnter(Role);
        Assert.Equal([new DropData(9, DropType.DIAMOND, 1, 1)], _drops);
        Assert.Equal((0, 2), (Run.GainedDiamondFragments, Run.GainedCrownFragments));
        Assert.Equal([(false, (int)DropType.DIAMONDFRAGMENT, 0)], _marker);

        // Already let go, it clears nothing more as the role runs past.
        Run.GainedDiamondFragments = 1;
        RunTo(1, diamond);
        Assert.Equal(1, Run.GainedDiamondFragments);
    }

    [Fact]
    public void A_grown_award_revived_with_enough_fragments_shows_at_once_unless_it_was_taken()
    {
        var crown = Grown<CrownFromFragment>();
        Run.GainedCrownFragments = 3;
        // No RunTo comes first, so the revive itself must weigh the 3 gathered against the 3
        // needed.
        Revive(crown);
        Assert.Equal((true, BaseElement.CommonState.Active), (crown.model!.SceneObject.IsActive, crown.commonState));

        // Restoring the drop with null ends and hides the crown, though the test leaves the
        // fragment count alone.
        crown.RebirthReadByteDataForDrop(null);
        Assert.Equal((false, BaseElement.CommonState.End), (crown.model.SceneObject.IsActive, crown.commonState));
    }

    [Fact]
    public void Preset_values_given_as_whole_numbers_become_distances()
    {
        var crown = Grown<CrownFromFragment>();
        // Values go in the order of the fields in the assertion. The whole 5 and -20 must be
        // converted, since unboxing an int straight to a float would throw.
        crown.SetDefaultValue([true, 4f, 5, 2, -20]);
        Assert.Equal((true, 4f, 5f, 2, -20f), (crown.data.IfLoop, crown.data.ResetDistance, crown.data.RotateSpeed,
            crown.data.NeedFragmentCount, crown.data.EffectiveRegion));
        // The second value must be a float already, so a whole 1 throws. IfLoop has turned false
        // by then: a failure leaves the values before it written.
        Assert.Throws<InvalidCastException>(() => crown.SetDefaultValue([false, 1]));
        Assert.False(crown.data.IfLoop);
    }

    [Fact]
    public void A_companion_releases_an_award_once_and_it_travels_at_its_speed_until_taken()
    {
        var crown = Released<FreeMoveCrownByCouple>(new() { MoveSpeed = 8, BezierPoints = Straight });
        var award = crown.Transform.Require("award");

        crown.TriggerEnter(Role);
        crown.UpdateElement();
        Assert.Empty(_drops);
        Assert.Equal(0, award.LocalPosition.Z);

        // Two releases in a row must not add up: 8 units a second over 0.025 seconds is 0.2, not
        // 0.4. The release is given null arguments and must work without them.
        crown.CoupleTriggerEnter(null!, null!);
        crown.CoupleTriggerEnter(null!, null!);
        World.Step(0.025f);
        crown.UpdateElement();
        Assert.Equal(0.2f, award.LocalPosition.Z, 1e-4f);

        crown.TriggerEnter(Role);
        crown.TriggerEnter(Role);
        crown.CoupleTriggerEnter(null!, null!);
        Assert.Equal([new DropData(9, DropType.CROWN, 1, 1)], _drops);
        Assert.Equal((false, BaseElement.CommonState.End), (crown.model!.IsActive, crown.commonState));
    }

    [Fact]
    public void An_award_at_the_rails_speed_keeps_the_speed_it_was_placed_at()
    {
        var rail = new SceneObject("Railway").AddComponent<Railway>();
        rail.SpeedForward = 4;
        // The rail's speed is taken at placement: 4 for 0.025 seconds gives 0.1. Taking it at
        // release would give 1, and the record's own 100 would give 2.5.
        var diamond = Released<FreeMoveDiamondByCouple>(
            new() { IfAutoSpeed = true, MoveSpeed = 100, BezierPoints = Straight });
        rail.SpeedForward = 40;
        diamond.CoupleTriggerEnter(null!, null!);
        World.Step(0.025f);
        diamond.UpdateElement();
        diamond.TriggerEnter(Role);

        Assert.Equal(0.1f, diamond.Transform.Require("award").LocalPosition.Z, 1e-4f);
        Assert.Equal([DropType.DIAMOND], _drops.Select(drop => drop.m_type));
    }

    /// <summary>
    /// Eleven points one unit apart on Z, so the distance travelled can be read straight off
    /// LocalPosition.Z.
    /// </summary>
    private static readonly Vector3[] Straight = [.. Enumerable.Range(0, 11).Select(z => new Vector3(0, 0, z))];

    private static T Grown<T>() where T : CrownFromFragment, new()
    {
        // Its presets are a list of values, so the record is set as the level's bytes would set it.
        var award = Place<T>(null, "model", "particle", "model/showNode", "collider");
        award.data = new() { NeedFragmentCount = 3, EffectiveRegion = -20, ResetDistance = 5, RotateSpeed = 2, sortID = 1 };
        award.m_uuId = 9;
        award.ResetElement();
        award.Initialize();
        return award;
    }

    private static T Released<T>(FreeMoveCrownByCouple.TriggerData record) where T : FreeMoveCrownByCouple, new()
    {
        var award = Place<T>(record with { sortID = 1 }, "award/showNode", "award/effect", "trigger");
        award.m_uuId = 9;
        award.Initialize();
        return award;
    }
}
