/*
 * Checks collectable shards that stay out of reach until a cut trigger with the same group number
 * is touched. The cut reaches the shard through the group, not through a direct reference, so both
 * must be initialized before the cut is entered. One test follows a shard from hidden to taken by
 * listening for the counter event; the other shows that a shard already passed ignores the cut.
 */
namespace Veloria.Tests.Game;

public sealed class CutFragmentTests : BareLevelTest
{
    public CutFragmentTests() => EnterLevel();

    [Fact]
    public void A_hidden_shard_can_be_taken_only_once_after_the_cut_of_its_group_has_shown_it()
    {
        var shard = new SceneObject("shard").AddComponent<CutListenForDiamondFragment>();
        _ = new SceneObject("model", shard.Transform);
        shard.mData = CutListenForCrownFragment.Data.DefaultValue with { groupID = 9, needCount = 3 };
        shard.Transform.SetPositionZ(BaseRole.BallPosition.Z + 10);
        shard.Initialize();
        var cut = new SceneObject("cut").AddComponent<CutSendTrigger>();
        cut.mData.groupID = 9;
        cut.Initialize();
        var counter = new List<(int Index, int Count)>();
        Mod.Event.Subscribe(ChangeRoleIntroductionIdentifierEventArgs.EventId, (_, e) =>
        {
            if (e is ChangeRoleIntroductionIdentifierEventArgs shown)
                counter.Add((shown.m_identifierIndex, shown.mCollectCount));
        });
        // The shard is still hidden, so this touch raises no counter event and does not use the
        // shard up.
        shard.TriggerEnter(Role);
        Assert.Empty(counter);

        cut.TriggerEnter(Role);
        // The cut takes effect after a delay. The touches in these thirty frames collect nothing,
        // and after the thirty-first update the shard can be taken once.
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            shard.TriggerEnter(Role);
            shard.UpdateElement();
        }

        Assert.Empty(counter);
        Step();
        shard.UpdateElement();
        shard.TriggerEnter(Role);
        shard.TriggerEnter(Role);
        Assert.Equal([((int)DropType.DIAMONDFRAGMENT, 3)], counter);
        cut.ResetElement();
    }

    // A shard that the role has left behind stands again at its start with its model on, still placed until the map
    // gives it back, and no later cut of its group sets it going.
    [Fact]
    public void A_shard_left_behind_stands_at_its_start_still_placed_and_deaf_to_later_cuts()
    {
        var shard = new SceneObject("shard").AddComponent<CutListenForCrownFragment>();
        var model = new SceneObject("model", shard.Transform);
        // A reset distance of -100 makes the shard count as left behind while it is still 10 ahead
        // of the ball, so the first update sends it back to its start.
        shard.mData = CutListenForCrownFragment.Data.DefaultValue with { groupID = 4, resetDistance = -100 };
        shard.Transform.SetPositionZ(BaseRole.BallPosition.Z + 10);
        shard.Initialize();
        var start = shard.Position;
        shard.Transform.Position = start + Vector3.Up;
        var cut = new SceneObject("cut").AddComponent<CutSendTrigger>();
        cut.mData.groupID = 4;
        cut.Initialize();

        shard.UpdateElement();
        Assert.Equal((start, true, true), (shard.Position, model.IsActive, shard.IfInitialize));
        cut.TriggerEnter(Role);
        // Sixty frames outlast the 31 updates that the test above needs, so a delayed reaction to
        // the cut would show up here.
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            shard.UpdateElement();
            Assert.True(model.IsActive);
        }

        // Takes the cut out of its group, which CutManager keeps outside this test object.
        cut.ResetElement();
    }
}
