namespace Veloria.Engine;

/// <summary>Everything of one world that takes part in drawing. It does no work until a draw list is built.</summary>
public sealed class Rendering
{
    private readonly Atmosphere _fallbackAtmosphere = new();

    public static Rendering Current => World.Current.Rendering;

    /// <summary>Whatever draws without being a renderer; each is asked for every camera and for the overlay.</summary>
    public Roster<IDrawSource> Sources { get; } = new();

    /// <summary>The directional light that shines, if any does.</summary>
    public Light? Light => Lights.Count > 0 ? Lights[^1] : null;

    internal Roster<Renderer> Renderers { get; } = new();

    internal List<Camera> Cameras { get; } = [];

    internal List<Camera> RequestedCameras { get; } = [];

    internal List<Light> Lights { get; } = [];

    internal List<WorldBend> Bends { get; } = [];
    internal List<EffectMask> EffectMasks { get; } = [];

    internal List<SceneAtmosphere> SceneAtmospheres { get; } = [];

    internal List<RenderTexture> SpareTextures { get; } = [];

    internal List<Material> MaterialsToWarm { get; } = [];

    internal DebugDraw DebugDraw { get; } = new();

    internal int QualityLevel { get; set; } = Quality.DefaultLevel;

    internal int ShaderDetail { get; set; } = int.MaxValue;

    internal Camera? MainCamera => Cameras.Find(static camera => camera.SceneObject.Tag == Camera.MainTag);

    internal Atmosphere Atmosphere =>
        SceneAtmospheres.Find(static holder => holder.SceneObject.Scene == Scenes.Active)?.Atmosphere
        ?? _fallbackAtmosphere;

    /// <summary>
    /// Lists those asked to draw once, then those that draw to textures, then the rest, each by depth.
    /// </summary>
    internal void TakeCamerasToDraw(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var camera in Cameras)
        {
            int place = cameras.Count;
            while (place > 0 && Turn(cameras[place - 1]).CompareTo(Turn(camera)) > 0)
                place--;
            cameras.Insert(place, camera);
        }

        RequestedCameras.RemoveAll(static camera => !camera.Exists());
        cameras.InsertRange(0, RequestedCameras);
        RequestedCameras.Clear();

        static (bool, float) Turn(Camera camera) => (!camera.TargetTexture.Exists(), camera.Depth);
    }
}
