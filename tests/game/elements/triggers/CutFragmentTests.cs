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
        shard.TriggerEnter(Role);
        Assert.Empty(counter);

        cut.TriggerEnter(Role);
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
}
