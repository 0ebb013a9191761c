/*
 * Shows, attaches and hides entities through EntityMod with one group, "Things", and two
 * templates, of which only "thing" carries an Entity component. Show requests an entity and steps
 * until it is loaded. Thing notes its attach and detach calls, and _hidden collects the ids of
 * finished hides in order. Ids count up from 0 in the order of the requests, and the expected
 * values rely on that.
 */
namespace Veloria.Tests.Framework;

public sealed class EntityModTests : ResourceTest
{
    private readonly List<int> _hidden;

    public EntityModTests()
    {
        Add<EntityMod>(("_groupInfos", new EntityMod.EntityGroupInfo[] { new("Things") }));
        // "bare" is a valid asset without an Entity component, so it loads but cannot be shown;
        // this gives a second way to fail besides a missing asset.
        LaunchWith(
            ("thing", SceneObject.CreateTemplate("thing").AddComponent<Thing>().SceneObject),
            ("bare", SceneObject.CreateTemplate("bare")));
        _hidden = Listen((EntityMod.HideCompleteEventArgs e) => e.EntityId);
    }

    /// <summary>
    /// Notes whom it was attached to or detached from, by id, and lets a test run code inside the
    /// module's tick through Ticked.
    /// </summary>
    public sealed class Thing : Entity
    {
        public List<string> Calls { get; } = [];
        public Action? Ticked { get; set; }

        protected internal override void OnAttached(Entity child, object? userData) => Calls.Add($"got {child.Id}");
        protected internal override void OnDetached(Entity child, object? userData) => Calls.Add($"lost {child.Id}");
        protected internal override void OnAttachTo(Entity parent, object? userData) => Calls.Add($"to {parent.Id}");
        protected internal override void OnDetachFrom(Entity parent, object? userData) =>
            Calls.Add($"from {parent.Id}");
        protected internal override void OnTick(float elapseSeconds, float realElapseSeconds) => Ticked?.Invoke();
    }

    [Fact]
    public void A_tree_takes_no_cycle_and_is_hidden_from_its_leaves_up()
    {
        // The tuple is evaluated from left to right, so root, branch and leaf get the ids 0, 1 and
        // 2.
        var (root, branch, leaf) = (Show(), Show(), Show());
        Mod.Entity.AttachEntity(leaf, root);
        Mod.Entity.AttachEntity(branch, root);
        // The leaf still hangs on the root here; attaching it elsewhere detaches it first, hence
        // "from 0" before "to 1".
        Mod.Entity.AttachEntity(leaf, branch);
        Assert.Equal(["to 0", "from 0", "to 1"], leaf.Calls);

        // Both targets would close a cycle: the branch itself and its own child. The refusal is
        // logged and the old parent stays.
        foreach (var target in new[] { branch, leaf })
        {
            Mod.Entity.AttachEntity(branch, target);
            ExpectLogged("Can not attach entity '1'");
            Assert.Same(root, Mod.Entity.GetParentEntity(branch));
        }
        Mod.Entity.HideLoadedEntities();
        Step();
        Assert.Equal([2, 1, 0], _hidden);
    }

    [Fact]
    public void An_entity_hidden_in_a_tick_is_passed_over_and_its_instance_reused()
    {
        var (first, second, third) = (Show(), Show(), Show());
        // The sum tells the outcomes apart: 1 means that only the third ticked, 101 would mean
        // that the hidden second one ticked too.
        var ticks = 0;
        first.Ticked = () => Mod.Entity.HideEntity(second);
        (second.Ticked, third.Ticked) = (() => ticks += 100, () => ticks++);
        Step();
        Assert.Equal(1, ticks);

        // Without this the first entity would ask to hide the second one again in the next step.
        first.Ticked = null;
        Step();
        // No step lies between the request and the lookup: the kept instance is shown at once, and
        // the asset name matches regardless of case.
        Assert.Same(second, Mod.Entity.GetEntity(Mod.Entity.ShowEntity("THING", "Things")));
    }

    [Fact]
    public void Requests_that_fail_or_are_called_off_leave_nothing_loaded()
    {
        var failed = Listen((EntityMod.ShowFailureEventArgs e) => e.AssetName);
        Mod.Entity.ShowEntity("missing", "Things");
        Mod.Entity.ShowEntity("bare", "Things");
        // The id is returned before loading is done, so hiding it at this point calls the request
        // off; that raises no failure event.
        Mod.Entity.HideEntity(Mod.Entity.ShowEntity("thing", "Things"));
        Step(30);
        Assert.Equal(["missing", "bare"], failed);
        Assert.Equal((0, 0), (Mod.Entity.EntityCount, Mod.Resource.AssetPool.Count));
    }

    /// <summary>
    /// The id is known at once but the entity exists only after loading, so the lookup has to wait
    /// for HasEntity.
    /// </summary>
    private Thing Show()
    {
        var id = Mod.Entity.ShowEntity("thing", "Things");
        StepUntil(() => Mod.Entity.HasEntity(id));
        return (Thing)Mod.Entity.GetEntity(id)!;
    }
}
