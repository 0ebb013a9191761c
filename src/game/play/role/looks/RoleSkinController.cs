namespace VL2;

/// <summary>Switches a role's model between skins: sets of shown objects, materials and playing clips.</summary>
public sealed class RoleSkinController : Component
{
    public SkinDatas[] m_skinDatas = [];

    /// <summary>False if there is no such skin.</summary>
    public bool SetSkinByIndex(int index)
    {
        if (m_skinDatas.ElementAtOrDefault(index) is not { } skin)
            return false;
        foreach (var entry in skin.m_actives)
            entry.m_gameObject.OrNull()?.SetActive(entry.m_active);
        foreach (var entry in skin.m_materials)
            entry.m_renderer.OrNull()?.SharedMaterials = entry.m_materials;
        foreach (var entry in skin.m_animations)
        {
            if (entry.m_play)
                entry.m_animation.OrNull()?.Play(entry.m_playAnimationName);
            else
                entry.m_animation.OrNull()?.Stop();
        }

        return true;
    }

    /// <summary>Sets the two named shader numbers on the renderers of a skin that can blend.</summary>
    public void LerpRangeFloatForShaderFieldName(
        int index, string? blendFieldName, float progress, string? yFieldName, float y)
    {
        foreach (var entry in m_skinDatas.ElementAtOrDefault(index)?.m_materials ?? [])
        {
            if (!entry.m_isCanLerp || !entry.m_renderer.Exists())
                continue;
            if (!string.IsNullOrEmpty(blendFieldName))
                MaterialTool.SetMaterialFloat(entry.m_renderer, blendFieldName, progress);
            if (!string.IsNullOrEmpty(yFieldName))
                MaterialTool.SetMaterialFloat(entry.m_renderer, yFieldName, y);
        }
    }

    /// <summary>One skin.</summary>
    public sealed class SkinDatas
    {
        public ActiveData[] m_actives = [];
        public MaterialData[] m_materials = [];
        public AnimationData[] m_animations = [];
    }

    /// <summary>An object that a skin shows or hides.</summary>
    public sealed class ActiveData
    {
        public SceneObject? m_gameObject;
        public bool m_active;
    }

    /// <summary>The materials that a skin gives a renderer.</summary>
    public sealed class MaterialData
    {
        public Renderer? m_renderer;
        public bool m_isCanLerp;
        public Material[] m_materials = [];
    }

    /// <summary>A clip that a skin plays or stops.</summary>
    public sealed class AnimationData
    {
        public ClipPlayer? m_animation;
        public bool m_play;
        public string m_playAnimationName = "";
    }
}
