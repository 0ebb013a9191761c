/*
 * Plays a scene of 600 frames in fresh worlds and compares their journals line by line. The runner
 * follows a scripted pointer while random numbers place blocks and its emitter throws sparks.
 * Positions and contacts go into the journal as text, so a difference in any of them shows.
 */
namespace Veloria.Tests.Engine;

public sealed class RepeatabilityTests : WorldTest
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_run_bit_for_bit()
    {
        var first = Play(seed: 7);

        // Without a touch the journals could agree although contacts had played no part.
        Assert.Contains(first, line => line.StartsWith("touched"));
        Assert.Equal(first, Play(seed: 7));
        Assert.NotEqual(first, Play(seed: 8));
    }

    private List<string> Play(int seed)
    {
        Restart(new WorldOptions { Seed = seed });
        var runner = new SceneObject("runner").AddComponent<Runner>();
        runner.SceneObject.AddComponent<BoxVolume>().IsMover = true;
        var sparks = runner.SceneObject.AddComponent<ParticleEmitter>(
            emitter => (emitter.Loop, emitter.WorldSpace, emitter.Rate, emitter.Spread) = (true, true, 30, 90));
        for (int frame = 0; frame < 600; frame++)
        {
            // Swings the runner between -2 and 2, the same range over which the blocks are
            // scattered.
            World.Input.MovePointer(new Vector2(360 + 200 * MathF.Sin(frame * 0.05f), 400));
            // Every seventh frame is given another length, so the run does not rest on even
            // frames.
            World.Step(frame % 7 == 0 ? 0.03f : FrameSeconds);
            var places = sparks.Particles.ToArray().Select(spark => spark.Position);
            runner.Journal.Add($"{runner.Transform.Position} {string.Join(' ', places)}");
        }

        return runner.Journal;
    }

    /// <summary>Follows the pointer through blocks that it scatters ahead of itself.</summary>
    private sealed class Runner : Component
    {
        public List<string> Journal { get; } = [];

        protected override void OnStart() => CallRepeatedly(0, 0.1f, Scatter);

        protected override void OnFrame() =>
            Transform.Position = new Vector3((Input.PointerPosition.X - 360) / 100, 0, Clock.Time * 7);

        protected override void OnContactEnter(BoxVolume other) => Journal.Add($"touched {other.Transform.Position}");

        private void Scatter()
        {
            var block = new SceneObject("block");
            block.Transform.Position = new Vector3(Rng.Range(-2f, 2f), 0, Transform.Position.Z + 5);
            block.AddComponent<BoxVolume>();
            // At speed 7 the runner covers the 5 units to the block in about 0.7 s, well before it
            // goes.
            block.Destroy(2);
        }
    }
}
