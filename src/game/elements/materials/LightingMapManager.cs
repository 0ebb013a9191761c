/*
 * Copies the light-map settings of renderers into plain records and back, and hands a scene's
 * light maps to Atmosphere. Records carry no renderer name, so reading and writing match them by
 * position alone. For the installing half, a LightingData is turned into an array of light maps,
 * which replaces the current one as a whole.
 */
namespace VL2;

/// <summary>Carries light-map settings between renderers and the records of a level, and installs light maps.</summary>
public static class LightingMapManager
{
    /// <summary>
    /// With chindren set, the renderers found by the search through the children are recorded;
    /// otherwise just the first one on the object itself. A null target gives an empty group.
    /// </summary>
    public static LightingMapSubstanceGroupData GetSubstanceGroupDataByGameOject(SceneObject? target, bool chindren)
    {
        var renderers =
            chindren ? target?.GetComponentsInChildren<Renderer>() : target?.GetComponents<Renderer>().Take(1);
        return new() { m_lightingMapSubstanceDatas = [.. (renderers ?? []).Select(SettingsOf)] };
    }

    public static void SetSubstanceGroupDataByGameOject(SceneObject target, LightingMapSubstanceGroupData group)
    {
        var renderers = target.GetComponentsInChildren<Renderer>();
        // Zip stops at the shorter side: with three renderers and two records, the third renderer
        // keeps its settings. Adding or reordering renderers after the records were made shifts
        // settings onto the wrong ones.
        foreach (var (renderer, settings) in renderers.Zip(group.m_lightingMapSubstanceDatas))
        {
            renderer.LightMapIndex = settings.m_lightmapIndex;
            renderer.LightMapScaleOffset = settings.m_lightmapScaleOffset;
            renderer.RealtimeLightMapIndex = settings.m_realtimeLightmapIndex;
            renderer.RealtimeLightMapScaleOffset = settings.m_realtimeLightmapScaleOffset;
            renderer.LightProbeUsage = settings.m_lightProbeUsage;
            renderer.ReflectionProbeUsage = settings.m_reflectionProbeUsage;
        }
    }

    public static void SetLightMapData(params LightMap[] lightMaps) => Atmosphere.Current.LightMaps = lightMaps;

    public static void SetLightMapData(LightingData data)
    {
        Atmosphere.Current.LightMapMode = data.m_lightMapsMode;
        SetLightMapData(GetLightmapDatas(data));
    }

    /// <summary>
    /// Keeps the order of the records, because renderers refer to a light map by its number.
    /// </summary>
    public static LightMap[] GetLightmapDatas(LightingData data) =>
        [.. data.m_lightingTexturesData.Select(map => GetLightMapData(map.m_lightmapFar, map.m_lightmapNear))];

    public static LightMap GetLightMapData(Texture? far, Texture? near) => new() { Color = far, Direction = near };

    private static LightingMapSubstanceData SettingsOf(Renderer renderer) => new()
    {
        m_lightmapIndex = renderer.LightMapIndex,
        m_lightmapScaleOffset = renderer.LightMapScaleOffset,
        m_realtimeLightmapIndex = renderer.RealtimeLightMapIndex,
        m_realtimeLightmapScaleOffset = renderer.RealtimeLightMapScaleOffset,
        m_lightProbeUsage = renderer.LightProbeUsage,
        m_reflectionProbeUsage = renderer.ReflectionProbeUsage,
    };
}
