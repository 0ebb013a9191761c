/*
 * Draws small scenes in a window, captures the frame and compares single pixels with colours
 * worked out by hand. Each test opens its own window, sets up its scene, largely through Stage,
 * and then captures, often several times with a change between. Later steps in a test rely on what
 * the earlier ones left behind, so their order matters. Points are in Screen units with y upwards,
 * whatever the pixel size of the capture.
 */
namespace Veloria.Tests.Desktop;

public sealed class PictureTests : WindowTest
{
    private static readonly Vector2 s_centre = Screen.Size / 2;
    private static readonly Rect s_wholeScreen = new(Vector2.Zero, Screen.Size);

    private readonly Mesh _quad = Mesh.CreateQuad();

    [Fact]
    public void The_showcase_is_drawn_the_right_way_round()
    {
        using var window = OpenWindow(960);
        var scene = new SceneObject("Showcase").AddComponent<Showcase>();
        RunFor(2.05f);
        var shot = window.Capture();
        shot.Save(Path.Combine(AppContext.BaseDirectory, "showcase.png"));

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var marker = scene.Camera.WorldToScreen(scene.Marker.Position).AsVector2();
        // The pillar stands on the right of the track only, so a picture mirrored left to right
        // would fail here or at the colour check below.
        Assert.True(marker.X > s_centre.X);
        Assert.True(shot.At(marker) is { R: > 0.5f, G: < 0.25f }, $"The marker is {shot.At(marker)}.");
        var torso = shot.At(scene.Camera.WorldToScreen(scene.Torso.Position).AsVector2());
        Assert.True(torso.G > torso.R && torso.G > torso.B, $"The figure is {torso}.");
        // The track alone is 700 blocks, so a limit of 15 holds only while many objects go into
        // one draw call.
        Assert.InRange(window.DrawList.DrawCalls, 1, 15);
    }

    [Fact]
    public void Material_values_show()
    {
        using var window = OpenWindow();
        Stage.Camera(camera => camera.BackgroundColor = Color.Blue);
        var quad = Stage.Show(_quad, new Material(), new(0, 0, 2));
        var green = Texture.FromPixels(1, 1, [0, 255, 0, 255]);
        // Each channel differs, and blue is left to the background, so the sums can be told apart.
        // Half alpha gives 0.5 × orange + 0.5 × blue = (0.25, 0.125, 0.5); the cross-fade
        // multiplies orange by the mean of white and green, (0.5, 1, 0.5), which gives (0.25,
        // 0.25, 0).
        var orange = new Color(0.5f, 0.25f, 0);
        (string Name, Action<Material> SetUp, Color Expected)[] cases =
        [
            ("plain", _ => { }, orange),
            ("lit", m => m.Shading = Shading.Lit, (orange * Atmosphere.Current.AmbientEquator).WithAlpha(1)),
            ("tint", m => m.SetColor("_TintColor", Color.Red), new(0.5f, 0, 0)),
            ("emission", m => m.SetFloat("_Emmission", 1), new(1, 0.5f, 0)),
            ("emission colour", m => m.SetColor("_EmissionColor", Color.Blue), orange with { B = 1 }),
            ("alpha", m => m.SetFloat("_Alpha", 0.5f), new(0.25f, 0.125f, 0.5f)),
            ("additive", m => m.Blend = Blend.Additive, orange with { B = 1 }),
            ("not faded in", m => m.SetFloat("_FadeIn", 0), Color.Blue),
            ("whole", m => m.SetFloat("_Progress", 0), orange),
            ("dissolved", m => m.SetFloat("_Progress", 1), Color.Blue),
            ("texture", m => m.MainTexture = green, new(0, 0.25f, 0)),
            ("cross-fade", m => { m.SetTexture("_AltTex", green); m.SetFloat("_Ammount", 0.5f); },
                new(0.25f, 0.25f, 0)),
            ("grey", m => m.Shading = Shading.Grey, new(0.3f, 0.3f, 0.3f)),
            ("shine passing", m => { m.Shading = Shading.Shine; m.SetFloat("_Percent", 0.5f); }, Color.White),
            ("shine past", m => { m.Shading = Shading.Shine; m.SetFloat("_Percent", 1); }, orange),
            ("halo", m => m.SetFloat("_HaloRadius", 4), new(0.75f, 0.5f, 0.25f)),
            ("spotlight", m => { m.Blend = Blend.Alpha; m.SetVector("_ScreenPosition", new(0.5f)); }, Color.Blue),
            ("mirror", m => { m.SetTexture("_ReflectTex", green); m.SetFloat("_Reflectivity", 1); },
                orange with { G = 1 }),
            ("backdrop", m =>
            {
                (m.Shading, m.MainTexture) = (Shading.MaskedBackdrop, green);
                m.SetInt("_EnableMask", 1);
                m.SetFloat("_Intensity", 1);
            }, new(0, 0.15f, 0)),
        ];

        foreach (var (name, setUp, expected) in cases)
        {
            // A fresh material for each case keeps one case's values out of the next. The
            // assignment yields the new material itself, so the set-up changes the very one the
            // quad now shows.
            setUp(quad.SharedMaterial = Stage.Unlit(orange));
            AssertColor(expected, window.Capture().At(s_centre), name);
        }
    }

    [Fact]
    public void Only_front_faces_show_whatever_the_sign_of_the_scale()
    {
        using var window = OpenWindow();
        Stage.Camera();
        // Mirroring x reverses the winding on screen, and the negative determinant reverses the
        // culling too, so the two cancel and the face shows.
        var quad = Stage.Show(_quad, Stage.Unlit(Color.Red), new(0, 0, 2), new(-1, 1, 1));
        AssertColor(Color.Red, window.Capture().At(s_centre));

        // A flat quad keeps its winding on screen when only z is mirrored, but the determinant is
        // still negative, so the face now counts as a back. Culling that ignored the determinant
        // would fail both checks.
        quad.Transform.LocalScale = new Vector3(1, 1, -1);
        AssertColor(Color.Black, window.Capture().At(s_centre));
    }

    [Fact]
    public void Fog_bend_and_bloom_change_the_picture()
    {
        using var window = OpenWindow();
        var camera = Stage.Camera();
        var quad = Stage.Show(_quad, Stage.Unlit(Color.Red), new(0, 0, 10));
        var bend = camera.SceneObject.AddComponent<WorldBend>(bend => (bend.SizeX, bend.SizeY) = (20, -10));
        // At depth 10 the bend moves things by a tenth of its sizes, 20 and -10, so the quad's
        // centre is looked for at (2, -1).
        AssertColor(Color.Red, window.Capture().At(camera.WorldToScreen(new(2, -1, 10)).AsVector2()), "bent");
        // The checks that follow expect the quad back in the middle.
        bend.Enabled = false;

        // This point lies just outside the quad, so red can reach it only as glow.
        var beside = camera.WorldToScreen(new(0.6f, 0, 10)).AsVector2();
        camera.SceneObject.AddComponent<Bloom>();
        AssertColor(Color.Black, window.Capture().At(beside), "not emissive");
        quad.Material.SetFloat("_Emmission", 1);
        // The lower bound proves that there is a glow, the upper one that the point is not on the
        // quad itself.
        Assert.InRange(window.Capture().At(beside).R, 0.1f, 0.9f);

        var air = Atmosphere.Current;
        (air.Fog, air.FogColor, air.FogStart, air.FogEnd) = (true, Color.Green, 5, 15);
        // Emission would brighten the red, so it goes back to 0 before the fog is measured. Depth
        // 10 is (10 - 5) / (15 - 5) = 0.5 of the way into the fog, hence half red and half green.
        quad.Material.SetFloat("_Emmission", 0);
        AssertColor(new Color(0.5f, 0.5f, 0), window.Capture().At(s_centre), "half in fog");
    }

    [Fact]
    public void Pictures_and_render_textures_stand_upright()
    {
        using var window = OpenWindow();
        var camera = Stage.Camera(camera => camera.TargetTexture = new RenderTexture(64, 64));
        var redOverGreen = Texture.FromPixels(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        // Without point filtering the two rows would blend into each other across the quad.
        redOverGreen.Filter = TextureFilter.Point;
        Stage.Show(_quad, new Material(Shading.Unlit) { MainTexture = redOverGreen }, new(0, 0, 0.5f));
        Stage.Batch(s_wholeScreen, Color.White, 0, overlay: true).Texture = camera.TargetTexture;

        var shot = window.Capture();
        AssertColor(Color.Red, shot.At(new(360, 1000)));
        AssertColor(Color.Green, shot.At(new(360, 200)));
        var stored = Texture.FromPng(shot.ToPng());
        Assert.Equal((360, 640), (stored.Width, stored.Height));
        // The first decoded pixel belongs to the top row, so red here shows that the PNG is stored
        // top row first.
        Assert.Equal([255, 0, 0, 255], stored.Decode()[..4].ToArray());
    }

    [Fact]
    public void A_mirroring_camera_draws_once_on_request_and_clips_at_the_mirror()
    {
        using var window = OpenWindow();
        var mirror = Stage.Camera(camera => camera.TargetTexture = new RenderTexture(64, 64));
        mirror.Enabled = false;
        // The scale applies before the translation, so world y becomes -y - 1 in the view: 0 goes
        // to -1, and 2 to -3.
        mirror.ViewMatrix = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, -1, 0);
        // The plane keeps view y up to -1, which is world y from 0 upwards. Unclipped, the
        // screen's centre would show the quad at world y -1 and be red.
        mirror.ProjectionMatrix = mirror.ObliqueProjection(new Vector4(0, -1, 0, -1));
        Stage.Show(_quad, Stage.Unlit(Color.Red), new(0, 0, 5), new(4));
        Stage.Batch(s_wholeScreen, Color.White, 0, overlay: true).Texture = mirror.TargetTexture;
        AssertColor(Color.Black, window.Capture().At(new(360, 200)), "not yet asked");

        mirror.Render();
        var shot = window.Capture();
        AssertColor(Color.Red, shot.At(new(360, 200)), "above the mirror");
        AssertColor(Color.Black, shot.At(s_centre), "below the mirror");
    }

    [Fact]
    public void While_loading_a_camera_under_the_page_is_painted_only_when_it_brings_something_new()
    {
        using var window = OpenWindow();
        Stage.Camera(camera => camera.BackgroundColor = Color.Blue);
        Stage.Camera(camera => (camera.Depth, camera.Clear, camera.CullingMask) = (10, CameraClear.Depth, 0));
        var quad = Stage.Show(_quad, new Material(Shading.Unlit), new(0, 0, 2), new(4));
        // The frames below form one sequence: the second is black only because the first has
        // already shown the green texture, and the last paints the same red again because loading
        // is over.
        World.App.IsLoading = true;

        (Action Change, Color Expected, string Why)[] frames =
        [
            (() => quad.Material.MainTexture = Texture.FromPixels(1, 1, [0, 255, 0, 255]), Color.Green, "new"),
            (() => { }, Color.Black, "nothing new"),
            (() => quad.Material.MainTexture = Texture.FromPixels(1, 1, [255, 0, 0, 255]), Color.Red, "new texture"),
            (() => World.App.IsLoading = false, Color.Red, "loaded"),
        ];
        foreach (var (change, expected, why) in frames)
        {
            change();
            AssertColor(expected, window.Capture().At(s_centre), why);
        }
    }

    [Fact]
    public void Text_swells_by_its_weight_and_is_clipped()
    {
        using var window = OpenWindow();
        // The field rises from 0 to 1 across the middle half of the screen.
        var batch = Stage.Batch(s_wholeScreen, Color.Red, 0, overlay: true);
        batch.Texture = Texture.FromPixels(2, 1, [0, 0, 0, 255, 255, 255, 255, 255]);
        (batch.IsText, batch.Clip) = (true, new Rect(0, 0, 720, 900));
        // The loop variable is a reference, so the values land in the batch's own vertices and not
        // in copies.
        foreach (ref var vertex in batch.Vertices)
            (vertex.Weight, vertex.FieldSlope) = (0.25f, 1);

        var shot = window.Capture();
        // The field runs from 0 at x 180 to 1 at x 540. Weight 0.25 moves the edge from 0.5 to
        // 0.25, so from x 360 to 180 + 0.25 × 360 = 270, between the two points tested.
        AssertColor(Color.Black, shot.At(new(262, 640)));
        AssertColor(Color.Red, shot.At(new(278, 640)));
        AssertColor(Color.Red, shot.At(new(366, 896)));
        AssertColor(Color.Black, shot.At(new(366, 904)));
    }

    [Fact]
    public void A_command_list_blurs_its_camera_and_not_what_comes_after()
    {
        using var window = OpenWindow();
        var list = new CommandList("Blur");
        list.GetTemporary("half", -2, -2);
        list.SetGlobalVector("offsets", new Vector4(0.1f, 0, 0, 0));
        list.Blit(CommandList.CameraTarget, "half", new Material(Shading.Blur));
        list.Blit("half", CommandList.CameraTarget);
        Stage.Camera().AddCommandList(RenderStage.AfterImageEffects, list);
        // The quad is 10 wide about x 5, so its left edge runs through the screen's centre at x
        // 360; red at x 340 can come only from the blur.
        Stage.Show(_quad, Stage.Unlit(Color.Red), new(5, 0, 2), new(10));
        Stage.Batch(new Rect(0, 0, 360, 100), Color.Green, 0, overlay: true);

        var shot = window.Capture();
        Assert.InRange(shot.At(new(340, 640)).R, 0.2f, 0.5f);
        // The overlay also ends at x 360. Only 4 units inside that edge, a blur would have mixed
        // its green with what lies beyond.
        AssertColor(Color.Green, shot.At(new(356, 50)));
    }
}
