namespace VL2;

/// <summary>A level's start settings and its themes.</summary>
public sealed class WorldConfigureScriptTable : Asset
{
    public WorldStartInfo m_worldStartInfo;

    /// <summary>The <see cref="Theme.m_index"/> of the theme in which the level starts.</summary>
    public int m_defaultThemeIndex;

    public List<Theme> m_themes = [];
}
