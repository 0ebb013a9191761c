/*
 * Builds a whole scene in code when the component is created and then moves it by the clock.
 * OnCreate lays the track, scenery and figure and adds the camera with its effects; OnFrame places
 * the figure, its limbs and the camera afresh from Clock.Time. The figure's parts hang from one
 * transform, so moving that carries them all. Camera, Marker and Torso are null until OnCreate has
 * run.
 */
namespace Veloria.Tests.Desktop;

/// <summary>
/// A scene with a bit of everything: a tiled track, a running figure, particles, a trail, fog, bend and bloom.
/// </summary>
public sealed class Showcase : Component
{
    private const int Rows = 140, Lanes = 5;
    private const float Speed = 7;

    private readonly Mesh _block = Stage.Block();
    private readonly List<Transform> _limbs = [];
    private Transform _figure = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>A red pillar that stands on the right of the track only, to tell a mirrored picture by.</summary>
    public Transform Marker { get; private set; } = null!;

    public Transform Torso { get; private set; } = null!;

    protected override void OnCreate()
    {
        SetAtmosphere();
        LayTrack();
        RaiseScenery();
        BuildFigure();
        Camera = Stage.Camera(camera => (camera.Clear, camera.FarClip) = (CameraClear.Sky, 200));
        Camera.Transform.Angles = new Vector3(22, 0, 0);
        Camera.SceneObject.AddComponent<Bloom>().Vignette = 0.25f;
        Camera.SceneObject.AddComponent<WorldBend>(bend => (bend.SizeX, bend.SizeY, bend.BiasX) = (4, -1, 8));
        float[] distances = new float[Layers.Count];
        // Fog is full at 58, so track blocks cut off at 60 have already faded into its colour.
        distances[Layers.Ground] = 60;
        Camera.LayerCullDistances = distances;
    }

    protected override void OnFrame()
    {
        // The pose depends on the time alone and not on the number of frames. At time 2, run is
        // 14, and the figure stands at x = sin(7) × 0.9 = 0.59.
        float run = Clock.Time * Speed;
        _figure.Position = new Vector3(MathF.Sin(run * 0.5f) * 0.9f, MathF.Abs(MathF.Sin(run * 2)) * 0.1f, run);
        // The joints were added as left arm, right arm, left leg, right leg, so 0 and 3 swing
        // together against 1 and 2, as in a run.
        for (int i = 0; i < _limbs.Count; i++)
            _limbs[i].LocalAngles = new Vector3(MathF.Sin(run * 2) * (i is 0 or 3 ? 50 : -50), 0, 0);
        Camera.Transform.Position = new Vector3(0, 5, run - 6.5f);
    }

    /// <summary>
    /// A mistyped colour stops the scene at once instead of showing up as a wrong shade.
    /// </summary>
    private static Color Hex(string text) => Color.TryParse(text, out var color) ? color : throw new FormatException();

    private static Material Lit(string color, float emission = 0)
    {
        var material = new Material(Shading.Lit) { Color = Hex(color) };
        material.SetFloat("_Emmission", emission);
        return material;
    }

    private static void SetAtmosphere()
    {
        var sky = new Material(Shading.Sky) { Color = Hex("#2b2466") };
        sky.SetColor("_GroundColor", Hex("#3a2b73"));
        sky.SetColor("_SunColor", Hex("#ffe9c4"));
        sky.SetVector("_SunDirection", new Vector4(-0.15f, 0.03f, 1, 0));
        sky.SetFloat("_SunSize", 3);
        sky.SetFloat("_Stars", 0.5f);
        // These settings go to the current Atmosphere, which is shared, so they reach beyond this
        // component's own objects.
        var air = Atmosphere.Current;
        (air.SkyMaterial, air.Fog, air.FogColor, air.FogStart, air.FogEnd) = (sky, true, Hex("#f59bb0"), 12, 58);
        var light = new SceneObject("Light").AddComponent<Light>();
        (light.Color, light.Intensity, light.Transform.Angles) = (Hex("#ffe6cc"), 0.55f, new Vector3(50, 55, 0));
    }

    private void LayTrack()
    {
        Material light = Lit("#8fd8e8"), dark = Lit("#6cb9dc"), pad = Lit("#ffb340", 0.6f), gem = Lit("#ff5fd2", 0.7f);
        var diamond = Stage.Lathe(5, new(0, -0.3f), new(0.25f, 0.1f), new(0, 0.28f));
        for (int i = 0; i < Rows * Lanes; i++)
        {
            // Five lanes run from x -2 to 2 and the rows from z -4 to 135. For i = 47, x is 47 % 5
            // - 2 = 0 and z is 47 / 5 - 4 = 5.
            var place = new Vector3(i % Lanes - 2, -0.2f, i / Lanes - 4);
            // The chequered pattern needs an odd number of lanes: one row on, i grows by 5 and
            // changes parity. With an even number the shades would form stripes along the track.
            var material = i % 47 == 0 ? pad : i % 2 == 0 ? light : dark;
            Stage.Show(_block, material, place, new(0.98f, 0.4f, 0.98f)).SceneObject.Layer = Layers.Ground;
            if (i % 31 == 0)
                Stage.Show(diamond, gem, place + Vector3.UnitY).SceneObject.Layer = Layers.Ground;
        }
    }

    private void RaiseScenery()
    {
        var spire = Stage.Lathe(6, new(0, -9), new(1, -1.5f), new(0.8f, 0), new(0, 1.2f));
        var rock = Lit("#7d68c9");
        // Odd i go to the right and even i to the left, 4.5 to 8.5 from the middle, which keeps
        // spires of radius 1 clear of the track. For i = 3 the place is (5.5, -2, 6.9).
        for (int i = 0; i < 60; i++)
            Stage.Show(spire, rock, new((4.5f + i * 7 % 5) * (i % 2 * 2 - 1), i * 3 % 4 - 3, i * 2.3f));
        Marker = Stage.Show(_block, Lit("#f02020"), new(2, 0.9f, 20), new(0.7f, 1.8f, 0.7f)).Transform;
        var glass = new Material(Shading.Lit, Blend.Alpha) { Color = Hex("#ffffff60") };
        Stage.Show(_block, glass, new(-1.5f, 0.7f, 22), new(1.9f, 1.4f, 0.3f));
    }

    private void BuildFigure()
    {
        _figure = new SceneObject("Figure").Transform;
        Material coat = Lit("#35c46a"), skin = Lit("#ffdcb8");
        skin.SetKeyword("ENABLE_FRESNEL", true);
        skin.SetColor("_FresnelColor", Hex("#66ccff"));
        var ball = Stage.Lathe(10, new(0, -0.5f), new(0.4f, -0.3f), new(0.5f, 0), new(0.4f, 0.3f), new(0, 0.5f));
        Torso = Stage.Show(_block, coat, new(0, 0.75f, 0), new(0.44f, 0.5f, 0.3f), _figure).Transform;
        Stage.Show(ball, skin, new(0, 1.25f, 0), new(0.5f), _figure);
        // OnFrame picks the swing by index, so this order must stay in step with it.
        Vector3[] joints = [new(-0.3f, 0.95f, 0), new(0.3f, 0.95f, 0), new(-0.12f, 0.5f, 0), new(0.12f, 0.5f, 0)];
        foreach (var joint in joints)
        {
            _limbs.Add(new SceneObject("Joint", _figure).Transform);
            _limbs[^1].LocalPosition = joint;
            // The block is 0.48 long and hangs 0.24 below its joint, so its top end sits on the
            // joint and turning the joint swings the limb from there.
            Stage.Show(_block, Lit("#2c3e8f"), new(0, -0.24f, 0), new(0.15f, 0.48f, 0.15f), _limbs[^1]);
        }

        var shadow = new Material(Shading.Particle) { Color = Hex("#101040a0"), MainTexture = Texture.SoftDot };
        // The quad is turned to lie flat, and the 0.02 of height keeps it from flickering against
        // the top of the track at 0.
        Stage.Show(Mesh.CreateQuad(), shadow, new(0, 0.02f, 0), new(1.2f), _figure).Transform.Angles = new(90, 0, 0);

        var heels = new SceneObject("Heels", _figure);
        heels.Transform.LocalPosition = new Vector3(0, 0.15f, -0.2f);
        var trail = heels.AddComponent<Trail>();
        (trail.StartWidth, trail.StartColor, trail.Flat, trail.Additive) = (0.3f, Hex("#ff7030"), true, false);
        heels.AddComponent<ParticleEmitter>(sparks =>
        {
            (sparks.Loop, sparks.WorldSpace, sparks.Rate, sparks.Speed) = (true, true, 90, new(0.5f, 2));
            (sparks.Colors, sparks.SizeOverLife) = ([Hex("#ffd060"), Hex("#ff70d0")], [1, 0]);
        });
    }
}
