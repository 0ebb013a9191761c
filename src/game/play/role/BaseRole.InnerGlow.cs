/*
 * Lights the rim of the role's model by writing a shader keyword, a colour and two numbers to each
 * renderer's material. GetInnerGlowData saves the present values by renderer id, and
 * ShowInnerGlowData writes them back when it is called with enable false. The save has to come
 * before the light goes on, or the lit values are what gets restored. Both take their renderers
 * from GlowingRenderers.
 */
namespace VL2;

/// <summary>What the rim light on the role stands for.</summary>
public enum InnerGlowType { Shield, Invincible }

public abstract partial class BaseRole
{
    private const string GlowKeyword = "ENABLE_FRESNEL";
    private const string GlowColor = "_FresnelColor";
    private const string GlowPower = "_FresnelPower";
    private const string GlowScale = "_FresnelScale";

    private static readonly Color s_invincibleGlow = new ByteColor(255, 216, 0);
    private static readonly Color s_shieldGlow = new ByteColor(0, 213, 255);

    private readonly Dictionary<int, RoleMaterialNodeData> m_materialDatas = [];
    /// <summary>
    /// Found once and then reused while it is set, so a renderer added under the model afterwards
    /// is not picked up.
    /// </summary>
    private Renderer[]? m_bodyRenderers;

    /// <summary>Lights the model's rim, or gives it back what <see cref="GetInnerGlowData"/> saved.</summary>
    public void ShowInnerGlowData(bool enable, InnerGlowType type)
    {
        var color = type == InnerGlowType.Invincible ? s_invincibleGlow : s_shieldGlow;
        var standard = new RoleMaterialNodeData(enable, color, _FresnelPower: 2, _FresnelScale: 0.01f);
        foreach (var renderer in GlowingRenderers())
        {
            // Switching off with nothing saved writes the standard values with the keyword off.
            // Once there are saved values, each renderer gets its own back, and one without an
            // entry yields null and is left as it is.
            var glow = enable || m_materialDatas.Count == 0
                ? standard
                : m_materialDatas.GetValueOrDefault(renderer.InstanceId);
            if (glow is null)
                continue;
            MaterialTool.SetMaterialKeyWord(renderer, GlowKeyword, glow.ENABLE_FRESNEL);
            MaterialTool.SetMaterialColor(renderer, GlowColor, glow._FresnelColor);
            MaterialTool.SetMaterialFloat(renderer, GlowPower, glow._FresnelPower);
            MaterialTool.SetMaterialFloat(renderer, GlowScale, glow._FresnelScale);
        }
    }

    public void GetInnerGlowData()
    {
        // Emptied first, so that if no renderer qualifies now, the next switch-off takes the
        // standard values and not those of an older save.
        m_materialDatas.Clear();
        foreach (var renderer in GlowingRenderers())
        {
            m_materialDatas[renderer.InstanceId] = new(
                MaterialTool.GetMaterialKeyWord(renderer, GlowKeyword),
                MaterialTool.GetMaterialColor(renderer, GlowColor),
                MaterialTool.GetMaterialFloat(renderer, GlowPower),
                MaterialTool.GetMaterialFloat(renderer, GlowScale));
        }
    }

    private IEnumerable<Renderer> GlowingRenderers()
    {
        // The test is for any live role, not for this one. Without a live role or a model, both
        // callers loop over nothing.
        if (theBall is null || !ballModelObj.Exists())
            return [];
        m_bodyRenderers ??= ballModelObj.GetComponentsInChildren<Renderer>(includeInactive: true);
        // The filter runs as the caller loops, so each material is tested just before it is read
        // or written. A renderer that has turned transparent since the save is therefore skipped
        // on restore.
        return m_bodyRenderers.Where(renderer =>
            renderer.Exists() && renderer.SharedMaterial is not null && !MaterialTool.IsTransparentMaterial(renderer));
    }

    /// <summary>The rim light of one renderer.</summary>
    public sealed record RoleMaterialNodeData(
        bool ENABLE_FRESNEL, Color _FresnelColor, float _FresnelPower, float _FresnelScale);
}
