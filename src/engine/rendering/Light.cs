namespace Veloria.Engine;

/// <summary>A directional light along its object's forward axis. Only the one enabled last shines.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>How dark the faces turned away from the light are: at 0 it wraps right round them.</summary>
    public float ShadowStrength = 1;

    protected override void OnEnable() => Rendering.Current.Lights.Add(this);

    protected override void OnDisable() => Rendering.Current.Lights.Remove(this);
}
