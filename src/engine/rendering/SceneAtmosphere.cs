namespace Veloria.Engine;

/// <summary>Gives its scene an atmosphere, which is in force while that scene is the active one.</summary>
public sealed class SceneAtmosphere : Component
{
    public Atmosphere Atmosphere = new();

    protected override void OnEnable() => Rendering.Current.SceneAtmospheres.Add(this);

    protected override void OnDisable() => Rendering.Current.SceneAtmospheres.Remove(this);
}
