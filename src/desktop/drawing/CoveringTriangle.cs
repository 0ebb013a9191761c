namespace Veloria.Desktop;

/// <summary>Runs the shader in use over every pixel of the bound target.</summary>
internal sealed unsafe class CoveringTriangle
{
    private readonly int _emptyLayout = Gl.Create(Gl.GenVertexArrays);

    public void Draw(int texture, bool behindEverything = false)
    {
        Gl.Switch(Gl.DepthTest, behindEverything);
        Gl.WriteDepth(false);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.ScissorTest);
        Gl.UseTexture(0, texture);
        Gl.BindVertexArray(_emptyLayout);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }
}
