/*
 * Checks particle emitters, spring bones, effect masks and trails by running a simulated world and
 * reading back counts, positions and drawn vertices. A test builds its objects, advances time with
 * the inherited Step or RunFor, then asserts on component state or on the DrawList that Drawn
 * returns. Emitter creates the particle effects, and Drawn adds a camera just for the length of
 * one build. Expected numbers follow from the rates, speeds and times set in the test, so a
 * changed setting needs its expectation worked out again.
 */
namespace Veloria.Tests.Engine;

public sealed class EffectTests : WorldTest
{
    [Fact]
    public void An_emitter_waits_emits_for_its_duration_and_plays_until_the_last_particle_dies()
    {
        ParticleEmitter sparks = Emitter(it => (it.Delay, it.Rate, it.Bursts) = (0.5f, 10, [new(0, 20)]));

        RunFor(0.4f);
        Assert.Equal((0, true), (sparks.Particles.Length, sparks.IsEmitting));
        RunFor(0.65f);
        // Of the 1.05 s run so far, 0.5 s is delay. The other 0.55 s gives the burst of 20 plus 10
        // * 0.55 = 5.5, of which 5 are whole particles.
        Assert.Equal(25, sparks.Particles.Length);
        RunFor(0.7f);
        // 1.25 s after the delay emission is over, but particles still alive keep IsPlaying true.
        Assert.Equal((true, false), (sparks.IsPlaying, sparks.IsEmitting));
        RunFor(1);
        Assert.False(sparks.IsPlaying);

        sparks.SceneObject.SetActive(false);
        sparks.SceneObject.SetActive(true);
        // Switching the object off and on starts the effect afresh, delay included: 0.05 s of
        // emission gives the burst but just half a particle from the rate.
        RunFor(0.55f);
        Assert.Equal(20, sparks.Particles.Length);
    }

    [Fact]
    public void Fast_forward_pause_and_stop_reach_the_children()
    {
        ParticleEmitter parent = Emitter(it => it.PlayOnEnable = false);
        ParticleEmitter child = Emitter(it => (it.Loop, it.Lifetime, it.Bursts) = (true, new(9), [new(0, 3)]));
        child.Transform.SetParent(parent.Transform);

        parent.Simulate(2.5f);
        // Simulate leaves the effects paused, so this second must add nothing to the 2.5 s.
        RunFor(1);
        // Bursts of 3 at 0, 1 and 2 s make 9, and the looping child's Time has wrapped round to
        // 0.5.
        Assert.Equal((9, false), (child.Particles.Length, child.IsPlaying));
        Assert.Equal(0.5f, child.Time, 1e-3f);

        parent.Play();
        RunFor(1);
        // Play went on from 2.5 s to 3.5 s and passed the burst at 3 s, which makes 12. Stop ends
        // emission, so the burst due at 4 s is missing, while lifetimes of 9 s keep the child
        // playing.
        parent.Stop();
        RunFor(1);
        Assert.Equal((12, true), (child.Particles.Length, child.IsPlaying));

        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void World_particles_stay_behind_and_fall_while_the_game_is_paused_if_unscaled()
    {
        Clock.Scale = 0;
        ParticleEmitter dust = Emitter(it =>
            (it.WorldSpace, it.UnscaledTime, it.Speed, it.Gravity, it.Bursts) = (true, true, default, 8, [new(0, 1)]));
        // The particle has to be born at the origin before the emitter moves, or it would start at
        // x = 5.
        Step();
        dust.Transform.Position = new(5, 0, 0);
        RunFor(0.5f);

        // Free fall gives 8 * 0.5 * 0.5 / 2 = 1 unit down, although Clock.Scale is 0.
        AssertNear(new(0, -1, 0), dust.Particles[0].Position, 0.05f);
    }

    [Fact]
    public void Particles_repeat_from_run_to_run_and_leave_the_game_its_random_numbers()
    {
        (Vector3, float) Run(int count)
        {
            Restart();
            ParticleEmitter emitter = Emitter(it => it.Bursts = [new(0, count)]);
            Step(2);
            // Rng is read after the emitter has run: the same value after 1 and after 50 particles
            // shows that emission takes nothing from it.
            return (emitter.Particles[0].Position, Rng.Range(0f, 1f));
        }

        Assert.Equal(Run(1), Run(50));
    }

    [Fact]
    public void A_spring_chain_trails_behind_a_runner_settles_and_bends_in_the_wind()
    {
        Transform body = new SceneObject("body").Transform, scarf = new SceneObject("scarf", body).Transform;
        Transform end = new SceneObject("end", scarf).Transform;
        end.LocalPosition = Vector3.Down;
        SpringBones bones = body.SceneObject.AddComponent<SpringBones>();
        bones.Apply(new() { m_RootName = "scarf" }, findRoot: true);
        for (int frame = 0; frame < 60; frame++)
        {
            body.Position += new Vector3(0, 0, 0.12f);
            Step();
        }

        Assert.InRange(end.Position.Z - body.Position.Z, -0.9f, -0.05f);
        RunFor(3);
        AssertNear(Vector3.Down, end.Position - body.Position, 0.01f);

        // These settings name no root, so findRoot is false and the scarf found earlier stays in
        // use.
        bones.Apply(new() { Force = new(9000, 0, 0), MaxAngle = 30 }, findRoot: false);
        RunFor(1);
        // The force is so large that MaxAngle decides the pose: 30 degrees off straight down at
        // length 1 gives x = sin 30 = 0.5 and y = -cos 30 = -0.866.
        AssertNear(new(0.5f, -0.866f, 0), end.Position - body.Position, 0.01f);
    }

    [Fact]
    public void Particles_are_drawn_at_their_scaled_size_in_one_call()
    {
        Emitter(it => (it.Speed, it.Size, it.Bursts) = (default, new(0.5f), [new(0, 30)]))
            .Transform.LocalScale = new(2, 2, 0);
        Step();

        DrawList frame = Drawn();

        // 30 particles of 4 corners make 120 vertices. Without speed they stay at the origin, and
        // size 0.5 times scale 2 is 1 unit, so a corner lies 0.5 out on x and y.
        Assert.Equal((1, 120), (frame.DrawCalls, frame.Vertices.Length));
        AssertNear(new(0.5f, 0.5f, 0), frame.Vertices[2].Position);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void A_mask_cuts_the_effects_that_sort_within_its_range(int order, bool isCut)
    {
        var window = SceneObject.Create<AnchoredRect>("window");
        window.SizeDelta = new(2);
        window.SceneObject.AddComponent<EffectMask>(mask => (mask.BackOrder, mask.FrontOrder) = (10, 20));
        Emitter(it => it.Bursts = [new(0, 1)]).GetComponent<ParticleRenderer>()!.SortingOrder = order;
        Step();

        // The range leaves out BackOrder and takes in FrontOrder: 10 is uncut, 20 is cut. Scissor
        // edges are fractions of the screen, so a small window around the centre has its right
        // edge just past 0.5.
        Assert.Equal(isCut, Drawn().Calls[0].Scissor is { X: > 0.4f, Z: > 0.5f and < 0.6f });
    }

    [Fact]
    public void A_trail_is_as_long_as_its_lifetime_and_does_not_span_a_teleport()
    {
        Trail trail = new SceneObject("runner").AddComponent<Trail>(it => it.Lifetime = 0.51f);
        float Length() => trail.Transform.Position.X - Drawn().Vertices.ToArray().Min(vertex => vertex.Position.X);
        for (int frame = 0; frame < 90; frame++)
        {
            trail.Transform.Position += new Vector3(4 * FrameSeconds, 0, 0);
            Step();
        }

        // At 4 units a second, 0.51 s of trail is 4 * 0.51 = 2.04 units.
        Assert.Equal(2.04f, Length(), 0.01f);
        trail.Lifetime = 0.25f;
        // No step runs in between: the new lifetime takes effect on drawing, 4 * 0.25 = 1.
        Assert.Equal(1, Length(), 0.01f);
        trail.Transform.Position = new(-9, 0, 0);
        Step(2);
        Assert.Equal(0, Length());
    }

    [Fact]
    public void A_trail_that_has_rested_follows_a_parent_that_carries_it_off()
    {
        var carrier = new SceneObject("carrier").Transform;
        Trail trail = new SceneObject("runner").AddComponent<Trail>(it => it.Lifetime = 0.51f);
        trail.Transform.SetParent(carrier);
        // The trail rests first, and afterwards just its parent moves. Its local position stays
        // the same, so the motion can be noticed in world space alone.
        Step(60);
        for (int frame = 0; frame < 90; frame++)
        {
            carrier.Position += new Vector3(4 * FrameSeconds, 0, 0);
            Step();
        }

        Assert.Equal(2.04f, trail.Transform.Position.X - Drawn().Vertices.ToArray().Min(vertex => vertex.Position.X), 0.01f);
    }

    private static DrawList Drawn()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new(0, 0, -30);
        var frame = new DrawList();
        frame.Build();
        // Destroy would leave the camera alive until the end of the frame, and a second Drawn
        // without a step between would then render through two cameras.
        camera.SceneObject.DestroyNow();
        return frame;
    }

    private static ParticleEmitter Emitter(Action<ParticleEmitter> setUp) =>
        new SceneObject("effect").AddComponent(setUp);
}
