namespace Veloria.Engine;

/// <summary>
/// Draws materials once at no size, since drivers put off most of their compiling until the first draw.
/// </summary>
internal static class ShaderWarmer
{
    private static readonly Mesh s_mesh = Mesh.CreateQuad();
    private static readonly DynamicBatch s_batch = CreateBatch();

    /// <summary>Submits the materials and empties their list.</summary>
    public static void Submit(List<Material> materials, DrawView view)
    {
        var nowhere = Matrix4x4.CreateScale(0);
        foreach (var material in materials)
        {
            if (material.Shading is Shading.Lit or Shading.Unlit)
                view.Add(s_mesh, 0, nowhere, default, material, null);
            else if (material.Shading is not (Shading.Sky or Shading.Blur))
                view.Add(s_batch, nowhere, default, material, null);
        }

        materials.Clear();
    }

    private static DynamicBatch CreateBatch()
    {
        var batch = new DynamicBatch { Texture = Texture.SoftDot };
        batch.AddQuad(default, default, default, default);
        return batch;
    }
}
