/*
 * Moves a small box, the runner, among others and compares the contact calls that follow with an
 * exact list. Box gives each object a Listener that writes into one shared list: "a+b" when a is
 * told that it touches b, "a-b" when they part. Contacts are worked out in a physics step, so the
 * tests change the scene first and then call PhysicsStep or MoveTo. Rays and searches near a point
 * are checked on the same boxes.
 */
namespace Veloria.Tests.Engine;

public sealed class ContactTests : WorldTest
{
    private readonly List<string> _calls = [];
    private readonly BoxVolume _runner;

    public ContactTests()
    {
        _runner = Box("runner", Vector3.Zero, new(0.1f));
        _runner.IsMover = true;
        PhysicsStep();
    }

    [Fact]
    public void Both_sides_hear_once_and_placed_volumes_never_touch_each_other()
    {
        Box("a", new(0, 0, 1), Vector3.One);
        // Overlaps "a" but stays clear of the runner, which reaches x = 0.05 while this box starts
        // at 0.4. Neither "a" nor "b" is a mover, so no call may name the pair.
        Box("b", new(0.9f, 0, 1), Vector3.One);
        Box("friend", new(0, 0, 2), new(0.2f)).IsMover = true;

        for (int i = 0; i < 20; i++)
            MoveTo(new(0, 0, i * 0.1f));

        Assert.Equal(["runner+a", "a+runner", "runner-a", "a-runner", "runner+friend", "friend+runner"], _calls);
    }

    /// <summary>
    /// A stride of 1.4 carries the runner clean over both thin boxes in one step. They are made far
    /// one first, so the calls have to follow the path. A move of 6 counts as a teleport without
    /// being told.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, "runner+near runner+far runner-near runner-far")]
    [InlineData(1.4f, true, "")]
    [InlineData(6, false, "")]
    public void A_stride_touches_what_it_passes_in_order_but_a_teleport_does_not(float z, bool told, string calls)
    {
        Box("far", new(0, 0, 0.9f), new(1, 1, 0));
        Box("near", new(0, 0, 0.4f), new(1, 1, 0.05f));
        if (told)
            _runner.Teleported();

        MoveTo(new(0, 0, z));
        PhysicsStep();

        Assert.Equal(calls, string.Join(' ', RunnerCalls()));
    }

    [Fact]
    public void Switching_off_forgets_overlaps_even_within_a_frame()
    {
        BoxVolume tile = Box("tile", Vector3.Zero, Vector3.One);
        PhysicsStep();
        // Off and on again between two steps: the old overlap is forgotten, so the touch is told a
        // second time and no exit comes.
        tile.SceneObject.SetActive(false);
        tile.SceneObject.SetActive(true);
        PhysicsStep();
        tile.Enabled = false;
        PhysicsStep();

        Assert.Equal(["runner+tile", "runner+tile"], RunnerCalls());
    }

    [Fact]
    public void A_volume_that_a_handler_switches_off_is_skipped()
    {
        Box("first", Vector3.Zero, Vector3.One);
        BoxVolume second = Box("second", Vector3.Zero, Vector3.One);
        // Runs inside the runner's call for "first", when "second" overlaps as well but has not
        // been told yet.
        _runner.GetComponent<Listener>()!.Then = () => second.Enabled = false;

        PhysicsStep();

        Assert.Equal(["runner+first", "first+runner"], _calls);
    }

    [Fact]
    public void A_volume_follows_its_parent_and_its_own_size()
    {
        Transform grid = new SceneObject("grid").Transform;
        BoxVolume bar = Box("bar", Vector3.Zero, new(10, 1, 0.2f));
        bar.Transform.SetParent(grid);
        grid.Position = new(40, 0, 40);
        PhysicsStep();

        // Its upright bounds hold the runner, but the bar lies across the other diagonal.
        (grid.Position, grid.Angles) = (new(3, 0, 3), new(0, 45, 0));
        PhysicsStep();
        Assert.Empty(_calls);

        // The bar's centre is about 4.24 from the runner, within its half length of 5, so they
        // touch. A half length of 2.5 falls short, and the mirrored scale of 100 brings it back.
        grid.Angles = new(0, -45, 0);
        PhysicsStep();
        bar.Size = bar.Size.WithX(5);
        PhysicsStep();
        grid.LocalScale = new(-100, 1, 1);
        PhysicsStep();
        Assert.Equal(["runner+bar", "runner-bar", "runner+bar"], RunnerCalls());
    }

    [Fact]
    public void A_ray_finds_the_nearest_face_of_its_layers()
    {
        BoxVolume slope = Box("slope", new(0, -3, 0), new(4, 2, 4));
        slope.Transform.Angles = new(-45, 0, 0);
        slope.SceneObject.Layer = Box("floor", new(0, -8, 0), new(900, 1, 900)).SceneObject.Layer = Layers.AutoMesh;
        // The runner lies on this ray at the origin and has to be passed over, as it is not in the
        // layer of the mask.
        var down = new Ray(new(0, 3, 0), Vector3.Down);
        int ground = Layers.Mask(Layers.AutoMesh);

        Assert.True(Contacts.Raycast(down, out RayHit hit, 20, ground));
        Assert.Same(slope, hit.Volume);
        // The top face is 1 away from the box's centre. Measured straight up through a tilt of 45
        // degrees that becomes √2, so the hit is at y = -1.59.
        AssertNear(new(0, -3 + MathF.Sqrt(2), 0), hit.Point);
        AssertNear(new(0, 0.7071f, -0.7071f), hit.Normal);
        // The slope is about 4.59 below the start of the ray, out of reach at 4.
        Assert.False(Contacts.Raycast(down, out _, 4, ground));
        Assert.True(Contacts.Raycast(new(new(0, 0, -500), Vector3.Forward), out hit));
        Assert.Same(_runner, hit.Volume);
    }

    [Fact]
    public void A_cell_given_up_and_filled_again_holds_only_what_is_there_now_in_the_order_it_came()
    {
        Vector3 here = new(31, 0, 31), there = new(61, 0, 61);
        BoxVolume a = Box("a", here, new(0.2f)), b = Box("b", here, new(0.2f)), c = Box("c", here, new(0.2f));
        PhysicsStep();
        // Here "b" leaves by being disabled and "c" by moving, and "d" comes into the space they
        // leave. Stale entries would show up as extra names or in the wrong order.
        b.Enabled = false;
        c.Transform.Position = there;
        BoxVolume d = Box("d", here, new(0.2f));
        PhysicsStep();

        Assert.Equal(["a", "d"], NamesNear(here));
        Assert.Equal(["c"], NamesNear(there));

        a.Enabled = d.Enabled = false;
        b.Enabled = true;
        c.Transform.Position = here;
        PhysicsStep();

        Assert.Equal(["b", "c"], NamesNear(here));
        Assert.Empty(NamesNear(there));
    }

    /// <summary>
    /// The runner is the one box in these tests whose name starts with r. Another such name would
    /// be counted too.
    /// </summary>
    private IEnumerable<string> RunnerCalls() => _calls.Where(call => call.StartsWith('r'));

    private string[] NamesNear(Vector3 point) =>
        [.. World.Contacts.Near(point, new(0.1f)).Select(volume => volume.Name)];

    /// <summary>
    /// The extra 1e-5 s keeps rounding from leaving the world just short of a full physics step.
    /// </summary>
    private void PhysicsStep() => World.Step(Clock.PhysicsStep + 1e-5f);

    private void MoveTo(Vector3 position)
    {
        _runner.Transform.Position = position;
        PhysicsStep();
    }

    private BoxVolume Box(string name, Vector3 position, Vector3 size)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        node.AddComponent<Listener>().Calls = _calls;
        return node.AddComponent<BoxVolume>(box => box.Size = size);
    }

    private sealed class Listener : Component
    {
        public List<string> Calls { get; set; } = [];
        public Action? Then { get; set; }

        protected override void OnContactEnter(BoxVolume other)
        {
            Calls.Add($"{Name}+{other.Name}");
            Then?.Invoke();
        }

        protected override void OnContactExit(BoxVolume other) => Calls.Add($"{Name}-{other.Name}");
    }
}
