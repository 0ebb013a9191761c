/*
 * Keeps materials and their first colours in two lists matched by index, which FindMaterials fills
 * together and SetAlpha walks on each step of a fade.
 */
namespace VL2;

/// <summary>A camera blank whose surface fades every material of every renderer; a revive keeps only its place.</summary>
public sealed class CameraTransferTrigger : BaseCameraBlankTrigger
{
    private readonly List<Material> m_modelMats = [];
    private readonly List<Color> m_defaultColors = [];

    protected override void FindMaterials(Transform model)
    {
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
        {
            foreach (var material in renderer.Materials)
            {
                if (material is null)
                    continue;
                m_modelMats.Add(material);
                m_defaultColors.Add(material.Color);
            }
        }
    }

    protected override void SetAlpha(float alpha)
    {
        float a = Scalar.Clamp01(alpha);
        // The fade scales a material's own alpha, so one that starts at 0.6 has 0.3 halfway and
        // never passes 0.6.
        for (int i = 0; i < m_modelMats.Count; i++)
            m_modelMats[i].Color = m_defaultColors[i].WithAlpha(a * m_defaultColors[i].A);
    }
}
