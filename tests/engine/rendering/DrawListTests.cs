/*
 * Checks what DrawList.Build collects from the world: which renderers are visible, how they are
 * sorted and merged into calls, and which camera passes they belong to. A test puts objects on the
 * stage, calls Build, then reads Calls, Instances or Passes. The same list is built again in
 * several tests, because one-time requests must be gone by the second build and a repeated build
 * must not allocate. xUnit creates a new instance for each test case, so changes to the shared
 * material do not carry over.
 */
namespace Veloria.Tests.Engine;

public sealed class DrawListTests : WorldTest
{
    private readonly DrawList _list = new();
    private readonly Mesh _block = Stage.Block();
    private readonly Material _stone = new(Shading.Lit);
    private readonly Camera _camera;

    /// <summary>
    /// The constructor body runs after the WorldTest constructor, whereas a field initializer would
    /// run before it.
    /// </summary>
    public DrawListTests() => _camera = Stage.Camera();

    [Fact]
    public void Seven_hundred_tiles_are_one_call_even_when_tinted_apart_and_cost_no_garbage()
    {
        var block = new PropertyBlock();
        block.SetFloat("_Emmission", 2);
        for (int i = 0; i < 700; i++)
        {
            var tile = Stage.Show(_block, _stone, new(i % 5 - 2, -1, 10 + i / 5));
            if (i % 7 == 0)
                tile.SetPropertyBlock(block);
            if (i % 10 == 0)
                tile.Material.Color = Color.Red;
        }

        _list.Build();
        // Every seventh tile has a property block (700 / 7 = 100) and every tenth a material of
        // its own (700 / 10 = 70). Both differences must travel as instance data, or the single
        // call would split.
        Assert.Equal(700, Assert.Single(_list.Calls.ToArray()).Count);
        Assert.Equal(100, _list.Instances.ToArray().Count(tile => tile.Emission.W == 2));
        Assert.Equal(70, _list.Instances.ToArray().Count(tile => tile.Tint == Color.Red.ToVector()));

        Stage.Batch(new Rect(0, 0, 1, 1), Color.White, 5).Clip = new Rect(0, 0, 1, 1);
        Stage.Camera();
        // The first build with the new batch and camera may still grow buffers, so it is kept out
        // of the measurement.
        _list.Build();
        Assert.Equal(0, Garbage.Of(_list.Build));
    }

    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(50, 1, Mesh.FarPart)]
    [InlineData(50, 10, 0)]
    public void A_mesh_far_enough_away_is_drawn_by_its_plainer_copy(float z, float scale, int part)
    {
        // Strays 0.01: under a pixel of the 1280 rows beyond about 11 units at 60 degrees, 110 at ten times the size.
        var mesh = new Mesh
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Indices = [0, 1, 2, 0, 2, 3, 0, 1, 2],
            FarStart = 6,
            FarError = 0.01f,
        };
        Stage.Show(mesh, _stone, new(0, 0, z), new Vector3(scale));

        _list.Build();
        var call = Assert.Single(_list.Calls.ToArray());
        Assert.Equal(part, call.Part);
        // Indices before FarStart are the full mesh, start 0 and count 6; the 3 from there on are
        // the plainer copy.
        Assert.Equal(part == 0 ? (0, 6) : (6, 3), mesh.Part(call.Part));
    }

    [Theory]
    [InlineData(0, 20, Layers.Default, 0, true)]
    [InlineData(0, -20, Layers.Default, 0, false)]
    [InlineData(30, 50, Layers.Default, 0, false)]
    [InlineData(30, 50, Layers.Default, -10, true)]
    [InlineData(0, 1100, Layers.Default, 0, false)]
    [InlineData(0, 39, Layers.Ground, 0, true)]
    [InlineData(0, 42, Layers.Ground, 0, false)]
    [InlineData(0, 20, Layers.UI, 0, false)]
    public void Culling_follows_frustum_bend_distance_and_mask(float x, float z, int layer, float bend, bool shown)
    {
        float[] distances = new float[Layers.Count];
        // The other layers keep 0, which sets no limit of their own: a Default block at 20 is
        // still shown.
        distances[Layers.Ground] = 40;
        _camera.LayerCullDistances = distances;
        _camera.CullingMask = ~Layers.Mask(Layers.UI);
        // At x = 30 and z = 50 the block is outside the narrow upright view, until a bend of -10
        // brings it in. Culling therefore has to test the bent position.
        _camera.SceneObject.AddComponent<WorldBend>().SizeX = bend;
        Stage.Show(_block, _stone, new(x, 0, z)).SceneObject.Layer = layer;

        _list.Build();
        Assert.Equal(shown, _list.DrawCalls == 1);
    }

    [Fact]
    public void See_through_things_follow_the_opaque_by_layer_order_and_distance()
    {
        var glass = Stage.Unlit(Color.White, Blend.Alpha);
        Stage.Show(_block, glass, new(0, 0, 50)).SortingLayer = "CameraEffect";
        // This order is beyond 16 bits, so a sort key that cut it to a short would put the block
        // in the wrong place.
        Stage.Show(_block, glass, new(0, 0, 40)).SortingOrder = 100_000;
        Stage.Show(_block, glass, new(0, 0, 10));
        // Reading Material gives this renderer its own copy, so the stone at 5 stays opaque while
        // this one joins the see-through blocks.
        Stage.Show(_block, _stone, new(0, 0, 15)).Material.SetFloat("_Alpha", 0.5f);
        Stage.Show(_block, glass, new(0, 0, 20));
        Stage.Show(_block, _stone, new(0, 0, 5));

        _list.Build();
        // The opaque block at 5 comes first. Blocks of equal layer and order run from far to near
        // (20, 15, 10), then the higher order puts 40 after them, and the sorting layer puts 50
        // last although it is the farthest.
        Assert.Equal([5, 20, 15, 10, 40, 50], _list.Instances.ToArray().Select(instance => instance.WorldZ.W));
        Assert.Equal(1, _list.Passes[0].OpaqueCalls);
    }

    [Fact]
    public void Neighbouring_batches_merge_unless_texture_or_clip_differ()
    {
        var batches = Enumerable.Range(0, 4)
            .Select(order => Stage.Batch(new(0, 0, 9, 9), Color.White, 0, order, overlay: true))
            .ToArray();
        batches[2].Texture = batches[3].Texture = Texture.SoftDot;
        batches[3].Clip = new Rect(0, 640, 360, 640);

        _list.Build();
        // A rectangle takes 6 indices. The first two share texture and clip and merge into 12; the
        // third changes texture, and the fourth has the third's texture but its own clip.
        Assert.Equal([12, 6, 6], _list.Calls.ToArray().Select(call => call.Count));
        // The edges are left, bottom, right and top as fractions of 720 by 1280: 360 / 720 = 0.5
        // and 640 / 1280 = 0.5.
        Assert.Equal(new Vector4(0, 0.5f, 0.5f, 1), _list.Calls[2].Scissor);
    }

    [Fact]
    public void Warming_up_draws_each_material_in_one_frame_only()
    {
        new ShaderVariantSet { Materials = [_stone, new Material(Shading.Particle)] }.WarmUp();
        _list.Build();
        Assert.Equal(2, _list.DrawCalls);
        _list.Build();
        Assert.Equal(0, _list.DrawCalls);
    }

    [Fact]
    public void Cameras_draw_on_request_then_to_textures_then_by_depth()
    {
        var under = Stage.Camera(camera => camera.Depth = -1);
        var offScreen = Stage.Camera(camera => (camera.Depth, camera.TargetTexture) = (5, new RenderTexture(8, 8)));
        var asked = Stage.Camera(camera => camera.Enabled = false);
        // Render works on a disabled camera but asks for one pass, so the second build is back to
        // 3.
        asked.Render();

        _list.Build();
        // The texture camera precedes the screen cameras in spite of its depth of 5.
        Assert.Equal([asked, offScreen, under, _camera], _list.Passes.ToArray().Select(pass => pass.Camera));
        _list.Build();
        Assert.Equal(3, _list.Passes.Length);
    }

    [Fact]
    public void While_loading_every_camera_under_the_top_one_is_hidden()
    {
        var page = Stage.Camera(camera => camera.Depth = 10);
        var scene = Stage.Camera(camera => camera.Depth = 1);
        World.App.IsLoading = true;
        _list.Build();
        // Hidden cameras keep their passes and their place by depth; just the flag marks them.
        Assert.Equal([true, true, false], _list.Passes.ToArray().Select(pass => pass.Hidden));
        Assert.Equal([_camera, scene, page], _list.Passes.ToArray().Select(pass => pass.Camera));

        World.App.IsLoading = false;
        _list.Build();
        Assert.DoesNotContain(true, _list.Passes.ToArray().Select(pass => pass.Hidden));
    }
}
