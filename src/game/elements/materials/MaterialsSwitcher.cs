/*
 * Finds, on creation, the renderer slots that hold a known default material, and later writes
 * either material of the pair into those slots. Switching works from that stored mapping, so
 * renderers added afterwards take part once RefreshMaterialMapping has run again.
 */
namespace VL2;

/// <summary>Swaps the materials of everything under its object between two sets.</summary>
public sealed class MaterialsSwitcher : Component
{
    private const int MAX_MATERIALS_IN_ARRAY = 2;

    public sealed class MaterialsReplacementArray
    {
        public Material? DefaultMaterial, ReplacementMaterial;
    }

    public MaterialsReplacementArray[] m_MaterialReplacementArray = [];

    private readonly List<(MeshRenderer Renderer, int Slot, MaterialsReplacementArray Pair)> m_MaterialsMapping = [];
    private MeshRenderer[] m_MeshRenderers = [];
    private int m_CurrentMaterialState;

    public void RefreshMaterialMapping()
    {
        m_MaterialsMapping.Clear();
        m_MeshRenderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var renderer in m_MeshRenderers)
        {
            foreach (var (slot, material) in renderer.SharedMaterials.Index())
            {
                // Slots are recognised by their default material, so refresh while the defaults
                // are showing. The first matching pair wins.
                if (Array.Find(m_MaterialReplacementArray, pair => pair.DefaultMaterial == material) is { } found)
                    m_MaterialsMapping.Add((renderer, slot, found));
            }
        }
    }

    /// <summary>
    /// The first call gives 1 and shows the replacements, the second gives 2 % 2 = 0 and shows the
    /// defaults.
    /// </summary>
    public bool Switch() => SwitchTo(++m_CurrentMaterialState % MAX_MATERIALS_IN_ARRAY);

    /// <summary>Shows the replacements for an odd state and the defaults for an even one.</summary>
    public bool SwitchTo(int targetState)
    {
        // Having no renderers counts as failure; having renderers but no matching slots still
        // returns true.
        if (m_MeshRenderers.Length == 0)
        {
            Log.Error("Switch failed. m_MeshRenderers == 0 || m_MeshRenderers.Length == 0");
            return false;
        }

        foreach (var (renderer, slot, pair) in m_MaterialsMapping)
        {
            // The mapped slot is changed and the rest of the array goes back as it was read.
            var materials = renderer.SharedMaterials;
            materials[slot] = int.IsOddInteger(targetState) ? pair.ReplacementMaterial : pair.DefaultMaterial;
            renderer.SharedMaterials = materials;
        }

        return true;
    }

    protected override void OnCreate() => RefreshMaterialMapping();

    protected override void OnDestroy()
    {
        m_MaterialsMapping.Clear();
        (m_MeshRenderers, m_MaterialReplacementArray) = ([], []);
    }
}
