/*
 * Writes one vector to a material every frame: x and y are the target's place as a fraction of the
 * screen, z is the inverse of Scale, and w is z corrected for the aspect ratio. OnStart fills in
 * whichever of target and material was not set, then calls OnFrame itself, so the vector is
 * written at the start too.
 */
namespace VL2;

/// <summary>Tells a screen effect's material, every frame, where on the screen an object is.</summary>
public sealed class CameraEffectMaterialHelper : Component
{
    private const string m_ScreenPositionPropertyName = "_ScreenPosition";

    /// <summary>This object, unless another is named.</summary>
    public SceneObject? TargetGameObject;

    /// <summary>That of the scene's one <see cref="CameraEffectAdapter"/>, unless another is named.</summary>
    public Material? MyMaterial;

    public float Scale = 1;

    private bool m_DebugMode;

    public void SetDebugMode() => EngineLog.Warning($"DebugMode({m_DebugMode = !m_DebugMode}).");

    protected override void OnStart()
    {
        TargetGameObject ??= SceneObject;
        MyMaterial ??= FindMaterial();
        OnFrame();
    }

    protected override void OnFrame()
    {
        // With the material, the target or the main camera missing, the vector written last stays
        // in place.
        if (MyMaterial is null || !TargetGameObject.Exists() || Camera.Main is not { } camera)
            return;

        var place = camera.WorldToScreen(TargetGameObject.Transform.Position).XY / Screen.Size;
        float shrink = 1 / MathF.Max(Scale, float.Epsilon);
        // On a screen 1000 wide and 2000 high, a Scale of 2 gives z = 0.5 and w = 0.5 * 2000 /
        // 1000 = 1.
        MyMaterial.SetVector(m_ScreenPositionPropertyName, new(place, shrink, shrink * Screen.Height / Screen.Width));
    }

    private Material? FindMaterial()
    {
        var adapters = Scenes.FindAll<CameraEffectAdapter>(includeInactive: true);
        // Matches exactly one adapter. None or several leave no clear choice, so the component
        // switches itself off.
        if (adapters is not [var adapter])
        {
            Enabled = false;
            EngineLog.Error($"Unexpected cameraEffectAdapters.Length({adapters.Length})."
                + "Disable CameraEffectMaterialHelper Immediately!");
            return null;
        }

        var material = adapter.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (material?.HasProperty(m_ScreenPositionPropertyName) == true)
            return material;

        EngineLog.Error($"Get valid material failed! SharedMaterial({material?.Name ?? "null"}) "
            + $"HasProperty({m_ScreenPositionPropertyName})(false)");
        return null;
    }
}
