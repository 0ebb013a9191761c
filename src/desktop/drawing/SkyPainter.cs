namespace Veloria.Desktop;

/// <summary>Fills whatever the opaque things have left free with the sky.</summary>
internal sealed unsafe class SkyPainter(CoveringTriangle triangle)
{
    private readonly Dictionary<(bool Sun, bool Stars, bool Picture), GpuProgram> _programs = [];

    public void Draw(in Sky sky, int picture, in DrawPass pass, in ViewValues view)
    {
        var parts = (Sun: sky.Sun.A > 0, Stars: sky.Stars > 0, Picture: picture != 0);
        if (!_programs.TryGetValue(parts, out var program))
        {
            _programs[parts] = program = new GpuProgram(
                "sky", parts.Sun ? "SUN" : "NO_SUN", parts.Stars ? "STARS" : "NO_STARS",
                parts.Picture ? "PICTURE" : "NO_PICTURE");
        }

        // The columns of the matrix that give clip x and y point along the view's right and up, and w points ahead.
        var columns = Matrix4x4.Transpose(pass.ViewProjection);
        Vector3 right = columns.X.AsVector3(), up = columns.Y.AsVector3(), ahead = columns.W.AsVector3();
        if (ahead == Vector3.Zero)
            (right, up, ahead) = (right.Normalized * 4, up.Normalized * 2, columns.Z.AsVector3().Normalized);

        program.Use();
        program.SetView(view);
        program.SetOwn(
            ahead.AsVector4(),
            (right / right.LengthSquared()).AsVector4(),
            new Vector4(up / up.LengthSquared(), sky.Stars),
            sky.Horizon.WithAlpha(pass.Bloom is null ? 1 : 0).ToVector(),
            sky.Sun.ToVector(),
            sky.SunDirection);
        Gl.Disable(Gl.Blend);
        triangle.Draw(picture, behindEverything: true);
    }
}
