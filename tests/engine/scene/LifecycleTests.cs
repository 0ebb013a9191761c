/*
 * Checks when components get their hooks and how the scene tree reacts to disabling, reparenting,
 * destruction and exceptions. Most tests create HookProbe components through Probe, which makes
 * them write to one shared journal, then step the world and compare the order of the entries. The
 * last test uses Mover instead and measures allocation.
 */
namespace Veloria.Tests.Engine;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_scene_runs_each_pass_for_all_its_components_in_execution_order()
    {
        var (late, early) = (SceneObject.CreateTemplate("late"), SceneObject.CreateTemplate("early"));
        late.AddComponent<HookProbe>().Journal = _journal;
        early.AddComponent<EarlyProbe>().Journal = _journal;
        // Adding components to templates runs no hooks; these start when Populate brings the
        // objects into a scene.
        Assert.Empty(_journal);

        Scenes.Create("scene").Populate([late, early]);
        World.Step(0.025f);

        string[] passes = ["create", "enable", "start", "physics", "frame", "after"];
        // Both probes finish one pass before either starts the next: early.create, late.create,
        // early.enable and so on. Early comes first although it was added second, because of its
        // execution order.
        Assert.Equal(passes.SelectMany(pass => new[] { $"early.{pass}", $"late.{pass}" }), _journal);
    }

    [Fact]
    public void Moving_under_an_inactive_pool_disables_at_once_and_costs_no_hooks()
    {
        var pool = new SceneObject("pool");
        pool.SetActive(false);
        var tile = Probe("tile");
        Step();
        _journal.Clear();

        tile.Transform.SetParent(pool.Transform);
        Step(3);
        tile.Transform.SetParent(null);

        // Both entries come from the SetParent calls themselves. The three steps in the pool add
        // no frame entries, and the return brings enable without a second create or start.
        Assert.Equal(["tile.disable", "tile.enable"], _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = Probe("parent");
        var child = Probe("child", parent.Transform);
        parent.SceneObject.Destroy();
        Assert.True(child.Exists());

        Step();

        Assert.False(child.Exists());
        Assert.False(((object)parent).Exists());
        // Disable reaches the whole branch before the first destroy, parent ahead of child.
        // Earlier hooks are in the journal too, so the last four entries are compared.
        Assert.Equal(["parent.disable", "child.disable", "parent.destroy", "child.destroy"], _journal[^4..]);
        Assert.Empty(Scenes.Launch.Roots);
    }

    [Fact]
    public void A_hook_that_throws_or_removes_others_does_not_derail_the_pass()
    {
        var (first, second) = (Probe("first"), Probe("second"));
        Probe("third");
        first.Heard = hook =>
        {
            if (hook != "frame")
                return;
            // The second probe is switched off in the middle of the pass, before its turn, so it
            // must be skipped while the third still runs after the exception.
            second.SceneObject.SetActive(false);
            throw new InvalidOperationException("boom");
        };

        Step();

        ExpectLogged("boom");
        Assert.Equal(["first.frame", "third.frame"], _journal.Where(line => line.EndsWith(".frame")));
    }

    [Fact]
    public void A_search_always_looks_at_its_start_and_below_it_by_each_own_flag()
    {
        var root = new SceneObject("root");
        var (hidden, shown) = (Probe("hidden", root.Transform), Probe("shown", root.Transform));
        hidden.SceneObject.SetActive(false);
        root.SetActive(false);

        // Below its start the search goes by a component's own flag and not by its parents, so
        // shown is found under the inactive root.
        Assert.Equal([shown], root.GetComponentsInChildren<HookProbe>());
        Assert.Same(hidden, root.GetComponentInChildren<HookProbe>(includeInactive: true));
        Assert.Same(hidden.Transform, root.Transform.Find("hidden"));
        // A search by path from the scene does stop at the inactive root.
        Assert.Null(Scenes.FindObject("root/shown"));
    }

    [Fact]
    public void A_busy_world_steps_and_recycles_without_allocating()
    {
        var pool = new SceneObject("pool").Transform;
        pool.SceneObject.SetActive(false);
        var movers = Enumerable.Range(0, 200).Select(_ => new SceneObject("mover").AddComponent<Mover>()).ToArray();
        void Churn()
        {
            for (int frame = 0; frame < 600; frame++)
            {
                var mover = movers[frame % movers.Length].Transform;
                // Each of the 200 movers changes sides 3 times in 600 frames, so a run ends with
                // them on the other side from where they began.
                mover.SetParent(mover.Parent is null ? pool : null);
                Step();
            }
        }

        // The first run lets buffers grow to their full size, so the measured one shows just the
        // steady cost.
        Churn();
        Assert.Equal(0, Garbage.Of(Churn));
    }

    private HookProbe Probe(string name, Transform? parent = null) =>
        new SceneObject(name, parent).AddComponent<HookProbe>(probe => probe.Journal = _journal);

    /// <summary>
    /// An order of -1 runs ahead of a plain HookProbe, which has no such attribute.
    /// </summary>
    [ExecuteOrder(-1)]
    private sealed class EarlyProbe : HookProbe;

    private sealed class Mover : Component
    {
        protected override void OnFrame() => Transform.Position += Vector3.Forward * Clock.Delta;
    }
}
