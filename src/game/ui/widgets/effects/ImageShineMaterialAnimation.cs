/*
 * On start it copies the material of the object's Graphic or, if there is none, of its Renderer,
 * and then writes the public fields to it frame by frame. Without a material, start logs an error
 * and the frames do nothing.
 */
namespace VL2;

/// <summary>Hands its fields to its own copy of a shine material every frame, so that a clip can key them.</summary>
public sealed class ImageShineMaterialAnimation : Component
{
    public float Percent = 1, Angle = 30, Width = 30;
    public Color ShineColor = Color.White;

    /// <summary>
    /// Replaced by the copy made on start; if the object has neither Graphic nor Renderer, a
    /// material assigned here is written to directly.
    /// </summary>
    [Serialized] private Material? m_Material;

    protected override void OnStart()
    {
        if (TryGetComponent<Graphic>(out var graphic))
        {
            // Writing to a copy leaves other users of the shared material unchanged.
            graphic.Material = m_Material = new Material(graphic.Material);
        }
        else if (TryGetComponent<Renderer>(out var renderer))
        {
            if (renderer.SharedMaterial is { } shared)
                renderer.SharedMaterial = m_Material = new Material(shared);
            else
                Log.Warning("ImageShineMaterialAnimation renderer.sharedMaterial == null.");
        }

        if (m_Material is null)
            Log.Error("Missing materials for ImageShineMaterialAnimation.");
    }

    protected override void OnAfterFrame()
    {
        if (m_Material is null)
            return;
        m_Material.SetFloat(ImageShine.PercentProperty, Percent);
        m_Material.SetFloat(ImageShine.AngleProperty, Angle);
        m_Material.SetFloat(ImageShine.WidthProperty, Width);
        m_Material.SetColor("_ShineColor", ShineColor);
    }
}
