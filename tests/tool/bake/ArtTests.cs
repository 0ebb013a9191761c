/*
 * Checks baked art by what it measures rather than by stored reference files. Models, materials
 * and a panel are written as a template named "it", baked and opened by the base class, and read
 * back from the loaded components, while the font is loaded by its path. The tests then take
 * volumes from triangles, colours from decoded pixels, and inside or outside from the font's
 * atlas.
 */
namespace Veloria.Tests.Tool;

public sealed class ArtTests : BakeTest
{
    // A solid that is open, inside out or wrongly triangulated does not enclose the right volume.
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 2, bevel: 0.5", 5.667)]
    [InlineData("box: 1, at: [2, 1, 0], turn: 30, mirror: x, around: 3", 6)]
    [InlineData("sphere: 1, sides: 96, smooth: true", 4.189)]
    [InlineData("dome: [1, 2, 1], sides: 96", 4.189)]
    [InlineData("cylinder: [1, 2], sides: 4", 4)]
    [InlineData("cone: [1, 3], sides: 4", 2)]
    [InlineData("capsule: [1, 3], sides: 96", 7.33)]
    [InlineData("torus: [2, 0.5], sides: 96", 9.233)]
    [InlineData("lathe: [[0, 1], [1, 0], [0, 0]], sides: 4", 0.6667)]
    [InlineData("tube: [[0, 0, 0], [0, 0, 1], [0, 0, 3]], radius: 1, sides: 4", 6)]
    [InlineData("extrude: M0 0 V2 H1 V1 H2 V0 Z, depth: 2", 6)]
    [InlineData("star: [4, 2, 1], depth: 1", 5.657)]
    [InlineData("box: 1, inward: true", -1)]
    public void A_shape_is_a_closed_solid_of_the_right_volume(string shape, float volume)
    {
        // The shape is set off from the origin on purpose. The signed volumes summed in Enclosed
        // come out the same at any place only if the surface is closed, so a missing face shows as
        // a wrong total.
        Mesh mesh = Template($"it: {{ model: {{ parts: [{{ {shape} }}], at: [3, 4, 5] }} }}")
            .GetComponent<MeshRenderer>()!.Mesh!;

        // The tolerance is one percent of the absolute volume, since the inward box expects -1.
        Assert.Equal(volume, Enclosed(mesh, 0), Math.Abs(volume) * 0.01f);

        // A round shape of many sides has a plainer copy of half as many, at most half the triangles, as closed and
        // nearly as big.
        Assert.Equal(shape.Contains("sides: 96"), mesh.FarStart > 0);
        if (mesh.FarStart > 0)
        {
            // Part counts indices, three to a triangle, so half the indices is half the triangles,
            // and 3 is the least that draws anything.
            Assert.InRange(mesh.Part(Mesh.FarPart).Count, 3, mesh.Part(0).Count / 2);
            Assert.Equal(volume, Enclosed(mesh, Mesh.FarPart), Math.Abs(volume) * 0.01f);
            Assert.InRange(mesh.FarError, 0.001f, 0.01f);
        }
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. Faces
    /// wound outward give a positive sum, and faces wound inward a negative one.
    /// </summary>
    private static float Enclosed(Mesh mesh, int part)
    {
        var (first, count) = mesh.Part(part);
        float enclosed = 0;
        foreach (int[] triangle in mesh.Indices.AsSpan(first, count).ToArray().Chunk(3))
        {
            Vector3[] p = [.. triangle.Select(index => mesh.Positions[index])];
            Vector3 normal = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
            enclosed += Vector3.Dot(p[0], normal) / 6;
            // The winding must agree with the stored normal of the first corner. An inward box
            // passes too, because both are turned.
            Assert.True(Vector3.Dot(normal, mesh.Normals[triangle[0]]) > 0);
        }

        return enclosed;
    }

    [Fact]
    public void Equal_models_and_materials_are_shared_so_that_they_draw_as_instances()
    {
        MeshRenderer[] renderers = Template("""
            it:
              /tile$i: { for: 2, model: { box: 1, gradient: [black, gold] }, material: { color: gold, _Emmission: 2 } }
              /other: { model: { box: 2 } }
            """).GetComponentsInChildren<MeshRenderer>();

        Assert.Same(renderers[0].Mesh, renderers[1].Mesh);
        Assert.Same(renderers[0].SharedMaterial, renderers[1].SharedMaterial);
        Assert.NotSame(renderers[0].Mesh, renderers[2].Mesh);
        // The theme's gold is ffcc00, so its green is 204 / 255 = 0.8.
        Assert.Equal(
            (0.8f, 2), (renderers[0].SharedMaterial!.Color.G, renderers[0].SharedMaterial!.GetFloat("_Emmission")));
        Mesh mesh = renderers[0].Mesh!;
        // The box reaches from -0.5 to 0.5 in height and gold has a red of 1, so red runs from 0
        // at the bottom to 1 at the top.
        Assert.All(mesh.Positions.Zip(mesh.Colors), corner => Assert.Equal(corner.First.Y + 0.5f, corner.Second.R));
    }

    [Fact]
    public void A_panel_is_drawn_with_its_slices_and_without_a_dark_fringe()
    {
        Write("icons/panels.yaml", """
            frame:
              size: 32
              density: 2
              slice: 12
              parts: [{ rect: 1, radius: 8, fill: gold }, { circle: 4, erase: true }]
            """);
        Sprite sprite = Template("it: { image: frame }").GetComponent<Image>()!.Sprite!;
        // 32 units at a density of 2 make a texture 64 pixels wide, with four bytes to a pixel.
        // The slice of 12 likewise becomes a border of 24.
        byte[] Pixel(int x, int y) => sprite.Texture!.Decode().Slice((y * 64 + x) * 4, 4).ToArray();

        Assert.Equal((new Vector2(32), 24), (sprite.NativeSize, sprite.Border.Top));
        Assert.Equal([255, 204, 0, 255], Pixel(10, 32));
        // A clear pixel outside the edge keeps the gold, because filtering mixes in the colour of
        // neighbours, and black there would show as a dark line.
        Assert.Equal([255, 204, 0, 0], Pixel(1, 32));
        Assert.Equal(0, Pixel(32, 32)[3]);
    }

    [Fact]
    public void A_glyph_is_inside_on_its_stroke_and_outside_in_its_counter()
    {
        Write("fonts/fonts.yaml", "bold: { file: Quicksand-Bold.ttf }");
        BakeAndOpen();
        Font font = BuiltIn.Load<Font>("Builtin/bold")!;
        Glyph ring = font.GetGlyph('O');
        // Reads the first byte of a pixel on the row through the middle of the letter, which
        // crosses stroke, counter and stroke.
        byte Field(float x) => font.Atlas!.Decode()[((int)ring.Region.Center.Y * font.Atlas.Width + (int)x) * 4];

        Assert.InRange(Field(ring.Region.X), 0, 10);
        // The region has a margin as wide as the spread around the letter, so three pixels further
        // in lies within the stroke.
        Assert.InRange(Field(ring.Region.X + font.Spread + 3), 150, 255);
        Assert.InRange(Field(ring.Region.Center.X), 0, 10);
        Assert.InRange(ring.Offset.Y - font.Spread, font.Size * 0.6f, font.Size * 0.8f);
        Assert.True(font.HasGlyph('é') && font.GetGlyph(' ').Advance > 0);
    }
}
