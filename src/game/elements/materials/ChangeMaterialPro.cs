namespace VL2;

/// <summary>Lets a level author try a theme's materials on a scene, and keep the changes made to them.</summary>
public sealed class ChangeMaterialPro : Component
{
    public string materialPath = "Brush/Level1/Materials/A";
    public MaterialTheme _materialTheme = MaterialTheme.Theme1;

    private readonly List<Material?> m_themeMaterialTheme = [];
    private readonly Dictionary<string, Material> m_oldMaterialDic = [];

    public void OpenTheme()
    {
        m_themeMaterialTheme.Clear();
        var materials = GetComponentsInChildren<MeshRenderer>().SelectMany(renderer => renderer.SharedMaterials);
        foreach (var material in materials.OfType<Material>())
        {
            var themed = ResourcesManager.Load<Material>($"{materialPath}{(int)_materialTheme}/{material.Name}");
            m_themeMaterialTheme.Add(themed);
            if (themed is not null)
                material.CopyPropertiesFrom(themed);
            m_oldMaterialDic[material.Name] = material;
        }
    }

    public void SaveTheme()
    {
        foreach (var themed in m_themeMaterialTheme.OfType<Material>())
        {
            if (m_oldMaterialDic.TryGetValue(themed.Name, out var edited))
                themed.CopyPropertiesFrom(edited);
        }
    }
}

/// <summary>Which of a level's sets of materials is meant.</summary>
public enum MaterialTheme { Theme1 = 1, Theme2, Theme3, Theme4 }
