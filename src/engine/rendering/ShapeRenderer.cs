namespace Veloria.Engine;

/// <summary>Shows a mesh, one material to each part; further materials draw the last part again.</summary>
public abstract class ShapeRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>The box around the mesh as it stands in the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.ToWorld);

    protected sealed override void Submit(DrawView view)
    {
        if (!Mesh.Exists())
            return;
        var bounds = Bounds;
        if (!view.Sees(bounds.Center, bounds.Extents.Length(), SceneObject.Layer))
            return;

        var order = OrderAt(bounds.Center);
        for (int slot = 0; slot < Math.Max(Slots.Length, Mesh.PartCount); slot++)
        {
            var material = Slots.IsEmpty ? null : Slots[Math.Min(slot, Slots.Length - 1)];
            view.Add(Mesh, Math.Min(slot, Mesh.PartCount - 1), Transform.ToWorld, order, material, Block);
        }
    }
}

/// <summary>Shows a mesh of the scenery or the track.</summary>
public sealed class MeshRenderer : ShapeRenderer;

/// <summary>Shows one rigid part of a jointed figure, which code can tell from the props that it carries.</summary>
public sealed class SkinnedRenderer : ShapeRenderer;
