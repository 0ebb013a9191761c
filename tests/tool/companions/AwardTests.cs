/*
 * Places crowns, diamonds and fragments from their brushes and touches them with the role by
 * calling TriggerEnter directly. The tests check what the current run has counted, what the award
 * shows afterwards, and how it behaves after a reset or a revive. The constructor enters a level
 * and subscribes the run to its events before any award is placed; Place then brings an element to
 * its initialized state.
 */
using VL2;

namespace Veloria.Tests.Tool;

public sealed class AwardTests : CompanionTest
{
    private const int Crown = 10001, Diamond = 10002, CrownPiece = 10004, RandomDiamond = 1214;

    private int _lastUuid;

    public AwardTests()
    {
        GameDataModule.Instance.CurLevelId = 131100;
        Run.LevelEnter();
        Run.SubscribeEventArgs();
    }

    [Theory]
    [InlineData(Crown, 1, 0)]
    [InlineData(Diamond, 0, 1)]
    public void A_touch_collects_once_and_the_slot_looks_taken_from_then_on(int brush, int crowns, int diamonds)
    {
        var award = Place<CrownAward>(brush, new CrownAward.AwardData { sortID = 2 });
        Assert.Equal((true, false), (award.modelShowNode!.IsActive, award.modelHideNode!.IsActive));

        // The second touch must change nothing, so the total stays at 1 for the brush's own kind
        // and 0 for the other.
        award.TriggerEnter(Role);
        award.TriggerEnter(Role);

        Assert.Equal((crowns, diamonds), (Run.GainedCrowns, Run.GainedDiamonds));
        Assert.False(Role.IfDie);
        Assert.False(award.model!.SceneObject.IsActive);

        // The taken look has to survive a reset and a fresh Initialize of the same element. The
        // active-in-hierarchy check also requires the parents of the hide node to be active.
        award.ResetElement();
        award.Initialize();
        Assert.Equal((false, true), (award.modelShowNode.IsActive, award.modelHideNode.IsActiveInHierarchy));
    }

    [Fact]
    public void An_award_turns_between_its_two_distances_and_is_pooled_unturned()
    {
        CrownAward.AwardData record = new() { IfLoop = true, BeginDistance = -30, ResetDistance = 10, RotateSpeed = 3 };
        var award = Place<CrownAward>(Crown, record);

        (bool Plays, int Degrees) At(float z)
        {
            // One call is one update, and the turn builds up from call to call, so the distances
            // must be visited in order. The update at -30 starts the animation without turning,
            // those at 0 and 10 add 3 degrees each, and the one at 10 also stops it, leaving 6 at
            // 11.
            Role.SetPositionZ(z);
            award.UpdateElement();
            return (award.anim!.IsPlaying, (int)MathF.Round(award.Transform.LocalAngles.Y));
        }

        Assert.Equal(
            [(false, 0), (true, 0), (true, 3), (false, 6), (false, 6)], new float[] { -31, -30, 0, 10, 11 }.Select(At));
        award.ResetElement();
        Assert.Equal(0, award.Transform.LocalAngles.Y, 3);
    }

    [Theory]
    [InlineData(Diamond)]
    [InlineData(RandomDiamond)]
    public void An_award_taken_before_a_revive_stays_gone(int brush)
    {
        var award = Place<BaseElement>(brush, null);
        if (brush == RandomDiamond)
            Expect("Can not find trigger");

        // Reading the drop's revive data, even null, marks the award as taken, so the touch that
        // follows must gain nothing.
        award.RebirthReadByteDataForDrop(null);
        award.TriggerEnter(Role);

        Assert.False(award.Transform.Require("model").SceneObject.IsActive);
        Assert.Equal(0, Run.GainedDiamonds);
    }

    [Fact]
    public void The_marker_counts_fragments_and_a_trigger_counts_only_once()
    {
        var text = Role.GetComponentInChildren<autoface>()!.m_showText;
        var trigger = new SceneObject("Trigger").AddComponent<CrownFragmentTrigger>();
        trigger.SetNeedFragementCount(3);
        Assert.False(text.IsRunning);

        Place<CrownFragment>(CrownPiece, new CrownFragment.AwardData { needCount = 3 }).TriggerEnter(Role);
        Assert.Equal((true, "1 / 3"), (text.IsRunning, text.Content));

        // The fragment made it 1 of 3; the trigger's first touch makes it 2, and its second must
        // not make it 3.
        trigger.TriggerEnter(Role);
        trigger.TriggerEnter(Role);
        Assert.Equal("2 / 3", text.Content);
    }

    private T Place<T>(int brushId, object? record) where T : BaseElement
    {
        var brush = BrushsManager.GetBrushDataByTypeAddBrushID(TileObjectType.Enemy, brushId)!;
        var element = (T)brush.Instantiate((SceneObject)Load(brush.AssetPath), null);
        element.SceneObject.SetActive(true);
        // A null record leaves the element on its defaults; otherwise the record is passed as the
        // only entry of an array.
        element.SetDefaultValue(record is null ? null : [record]);
        // The id is set before Initialize and differs between the elements of one test, so that
        // they are not taken for one another.
        element.m_uuId = ++_lastUuid;
        element.Initialize();
        return element;
    }
}
