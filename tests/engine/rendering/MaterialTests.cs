/*
 * Checks who owns material data: a renderer that is asked for its Material gets a private copy,
 * and a property block is copied when it is handed over. Each test changes one side and then reads
 * the other.
 */
namespace Veloria.Tests.Engine;

public sealed class MaterialTests : WorldTest
{
    [Fact]
    public void A_renderer_gets_its_own_material_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material();
        shared.SetFloat("_Emmission", 1);
        var renderer = Stage.Show(Mesh.CreateQuad(), shared, Vector3.Zero);

        var own = renderer.Material;
        Assert.Equal(1, own.GetFloat("_Emmission"));
        own.SetFloat("_Emmission", 3);
        // Assigning the renderer's own material back must not make another copy, which the Same
        // check below would catch.
        renderer.Material = own;

        Assert.Same(own, renderer.Materials[0]);
        Assert.Equal(1, shared.GetFloat("_Emmission"));
        Assert.Equal((false, 0f), (shared.HasProperty("_Missing"), shared.GetFloat("_Missing")));
    }

    [Fact]
    public void A_renderer_keeps_a_copy_of_a_property_block()
    {
        var renderer = Stage.Show(Mesh.CreateQuad(), new Material(), Vector3.Zero);
        var block = new PropertyBlock();
        block.SetColor("_Color", Color.Red);
        renderer.SetPropertyBlock(block);
        // Emptying the caller's block shows that the renderer did not keep a reference to it.
        block.Clear();

        renderer.GetPropertyBlock(block);
        Assert.Equal(Color.Red, block.GetColor("_Color"));
    }
}
