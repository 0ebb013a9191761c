namespace Veloria.Engine;

/// <summary>A renderer of glowing geometry that is made anew for each camera, and that needs no material.</summary>
public abstract class EffectRenderer : Renderer
{
    private static readonly Material s_glow = new(Shading.Particle, Blend.Additive);
    private static readonly Material s_paint = new(Shading.Particle, Blend.Alpha);

    /// <summary>Without a material: adds light, which is lost on a bright ground, instead of covering it.</summary>
    public bool Additive = true;

    private DynamicBatch? _batch;

    /// <summary>Adds the geometry in world space.</summary>
    /// <param name="isTextured">The material has a texture of its own.</param>
    private protected abstract void Build(DynamicBatch batch, DrawView view, bool isTextured);

    protected sealed override void Submit(DrawView view)
    {
        _batch ??= new();
        _batch.Clear();
        _batch.Material = Additive ? s_glow : s_paint;
        Build(_batch, view, SharedMaterial?.MainTexture is not null);
        if (_batch.IsEmpty)
            return;
        _batch.Clip = EffectMask.WindowFor(this);
        Draw(view, _batch, Matrix4x4.Identity, Transform.Position);
    }

    /// <summary>The unit direction across a line, as seen along <paramref name="sight"/>.</summary>
    private protected static Vector3 Across(Vector3 line, Vector3 sight) => Vector3.Cross(sight, line).Normalized;

    private protected static Vector3 SightOf(Vector3 point, DrawView view) =>
        view.Camera is { Orthographic: true } ? view.Forward : point - view.Position;
}
