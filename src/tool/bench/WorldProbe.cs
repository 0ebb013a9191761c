using System.Text.Json.Nodes;

namespace Veloria.Tool;

/// <summary>
/// A bare engine world as busy as a dense level, without the game: what a headless step costs in time and garbage,
/// and how many draw calls a field of tiles takes.
/// </summary>
internal static class WorldProbe
{
    private const int Active = 2_000, Parked = 10_000, Tiles = 700;
    private const int BoxedEvery = 4, SwapsPerFrame = 4;
    private const int MeasuredFrames = 6_000;

    // About as many as a dense level shows at once.
    private const int ElementsInView = 400;
    private const int CrowdWarmUpFrames = 10, CrowdFrames = 30;

    // A square field this wide, this far ahead of the camera, lies wholly in its view.
    private const float CrowdSize = 40, CrowdDistance = 40;

    // Long enough for every parked object to have been out once: a volume makes its delegate when first switched on.
    private const int WarmUpFrames = Parked / SwapsPerFrame + 600;
    private const float FrameSeconds = 1f / 60;

    /// <summary>Prints the figures as a line of JSON.</summary>
    /// <returns>Whether the world ran without logging an error.</returns>
    public static bool Run()
    {
        var result = new JsonObject();
        int errors = 0;
        using (var world = new World())
        {
            world.Log.Received += entry => errors += entry.IsError ? 1 : 0;
            var stream = Build();

            for (int frame = 0; frame < WarmUpFrames; frame++)
                world.Step(FrameSeconds);
            var meter = new FrameMeter();
            for (int frame = 0; frame < MeasuredFrames; frame++)
            {
                meter.BeginFrame();
                world.Step(FrameSeconds);
                meter.EndFrame();
            }

            result[Figure.WorldStep.Key] = Math.Round(meter.MeanMs, 3);
            result[Figure.WorldStepP99.Key] = Math.Round(meter.P99Ms, 3);
            result[Figure.WorldBytesPerStep.Key] = Math.Round(meter.BytesPerFrame, 2);
            result["contacts"] = stream.Mover.Contacts;
            result["swaps"] = stream.Swaps;
            result[Figure.TileDrawCalls.Key] = TileDrawCalls(world);
        }

        foreach (var (figure, times) in Figure.Crowds)
            result[figure.Key] = Math.Round(CrowdFrameMs(times, entry => errors += entry.IsError ? 1 : 0), 3);
        result["errors"] = errors;
        Console.WriteLine(result.ToJsonString());
        return errors == 0;
    }

    /// <summary>
    /// Drifting objects on a track, every so many with a volume, and a pool of the same parked under an inactive root.
    /// </summary>
    private static Stream Build()
    {
        var track = new SceneObject("track").Transform;
        var pool = new SceneObject("pool").Transform;
        pool.SceneObject.SetActive(false);
        var objects = new Transform[Active + Parked];
        for (int i = 0; i < objects.Length; i++)
        {
            var thing = new SceneObject($"thing{i}", i < Active ? track : pool);
            thing.Transform.LocalPosition = new Vector3(i % 10 - 4.5f, 0, i / 10 * 2f);
            thing.AddComponent<Drifter>(drifter => drifter.Phase = i * 0.1f);
            if (i % BoxedEvery == 0)
                thing.AddComponent<BoxVolume>();
            objects[i] = thing.Transform;
        }

        var mover = new SceneObject("mover", track).AddComponent<Runner>();
        mover.SceneObject.AddComponent<BoxVolume>().IsMover = true;
        return track.SceneObject.AddComponent<Stream>(stream => (stream.Objects, stream.Pool, stream.Mover) =
            (objects, pool, mover));
    }

    private static int TileDrawCalls(World world)
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 3, -5);
        var (quad, material) = (Mesh.CreateQuad(), new Material(Shading.Lit));
        for (int i = 0; i < Tiles; i++)
        {
            var tile = new SceneObject("tile").AddComponent<MeshRenderer>();
            (tile.Mesh, tile.SharedMaterial) = (quad, material);
            tile.Transform.LocalPosition = new Vector3(i % 5 - 2, -1, 10 + i / 5);
        }
        world.Step(FrameSeconds);
        var list = new DrawList();
        list.Build();
        return list.DrawCalls;
    }

    /// <summary>
    /// The headless side of a frame, a step and the building of its draw list, with so many times a dense level's
    /// elements in view: each sways, has a mesh and every fourth a volume. The device's side is left out.
    /// </summary>
    private static double CrowdFrameMs(int times, Action<LogEntry> onLog)
    {
        using var world = new World();
        world.Log.Received += onLog;
        var camera = new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 3, -5);
        var (mesh, material) = (Mesh.CreateQuad(), new Material(Shading.Lit));
        int count = ElementsInView * times, across = (int)MathF.Ceiling(MathF.Sqrt(count));
        float spacing = CrowdSize / across;
        for (int i = 0; i < count; i++)
        {
            var thing = new SceneObject("element");
            thing.Transform.LocalPosition =
                new Vector3((i % across - across / 2) * spacing, 0, CrowdDistance + i / across * spacing);
            thing.AddComponent<Drifter>(drifter => drifter.Phase = i * 0.1f);
            var look = thing.AddComponent<MeshRenderer>();
            (look.Mesh, look.SharedMaterial) = (mesh, material);
            if (i % BoxedEvery == 0)
                thing.AddComponent<BoxVolume>();
        }

        var list = new DrawList();
        var meter = new FrameMeter();
        for (int frame = 0; frame < CrowdWarmUpFrames + CrowdFrames; frame++)
        {
            if (frame == CrowdWarmUpFrames)
                meter = new FrameMeter();
            meter.BeginFrame();
            world.Step(FrameSeconds);
            list.Build();
            meter.EndFrame();
        }

        return meter.MeanMs;
    }

    /// <summary>Sways about where it was placed, as an element does that is alive.</summary>
    private sealed class Drifter : Component
    {
        public float Phase;

        protected override void OnFrame() =>
            Transform.Position += new Vector3(MathF.Sin(Clock.Time * 2 + Phase) * Clock.Delta, 0, 0);
    }

    /// <summary>Runs along the track and back, through the volumes, as the role does.</summary>
    private sealed class Runner : Component
    {
        private const float Speed = 12, Length = Active / 10 * 2f;

        public int Contacts { get; private set; }

        protected override void OnFrame()
        {
            float z = Clock.Time * Speed % (2 * Length);
            Transform.LocalPosition = new Vector3(0.5f, 0, z < Length ? z : 2 * Length - z);
        }

        protected override void OnContactEnter(BoxVolume other) => Contacts++;
    }

    /// <summary>Returns the oldest objects of the track to the pool, and puts as many from it in their place.</summary>
    private sealed class Stream : Component
    {
        public Transform[] Objects = [];
        public Transform Pool = null!;
        public Runner Mover = null!;
        private int _oldest, _nextParked = Active;

        public int Swaps { get; private set; }

        protected override void OnFrame()
        {
            for (int i = 0; i < SwapsPerFrame; i++, Swaps++)
            {
                var (leaving, coming) = (Objects[_oldest], Objects[_nextParked]);
                leaving.SetParent(Pool, keepWorldPose: false);
                coming.LocalPosition = leaving.LocalPosition;
                coming.SetParent(Transform, keepWorldPose: false);
                Objects[_oldest] = coming;
                Objects[_nextParked] = leaving;
                _oldest = (_oldest + 1) % Active;
                _nextParked = Active + (_nextParked - Active + 1) % Parked;
            }
        }
    }
}
