namespace VL2;

/// <summary>The families of element. Each has its own table of brushes.</summary>
public enum TileObjectType { Tile, Enemy, Midground, Trigger, Group }

/// <summary>A brush: the template that gives a placed thing its shape, and the class that makes it act.</summary>
public sealed class BrushData(int id, string resourcesPath, Type typeClass)
{
    public readonly int m_id = id;
    public readonly string m_resourcesPath = resourcesPath;
    public readonly Type m_typeClass = typeClass;

    public string AssetPath { get; } = AssetUtility.GetResBrushesAsset(resourcesPath);

    /// <summary>The class as the catalogue spells it, which for some includes the namespace.</summary>
    public string ClassName { get; init; } = typeClass.Name;

    /// <summary>Makes an element of this brush from its template.</summary>
    public BaseElement Instantiate(SceneObject template, Transform? parent)
    {
        var element = (BaseElement)template.Instantiate(parent).AddComponent(m_typeClass);
        element.m_id = m_id;
        return element;
    }

    public override string ToString() => $"BrushData({m_id},{m_resourcesPath},{ClassName})";
}
