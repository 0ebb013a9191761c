namespace VL2;

/// <summary>The light maps of a scene.</summary>
public sealed class LightingData : Asset
{
    public LightMapMode m_lightMapsMode;
    public List<LightingTexturesData> m_lightingTexturesData = [];
}

/// <summary>One light map: its colour (far) and its direction (near).</summary>
public sealed class LightingTexturesData
{
    public Texture? m_lightmapFar, m_lightmapNear;
}

/// <summary>The light-map settings of a placed element, one entry for each of its renderers in order.</summary>
public sealed class LightingMapSubstanceGroupData
{
    public List<LightingMapSubstanceData> m_lightingMapSubstanceDatas = [];
}

/// <summary>The light-map settings of one renderer.</summary>
public sealed class LightingMapSubstanceData
{
    public int m_lightmapIndex;
    public Vector4 m_lightmapScaleOffset;
    public int m_realtimeLightmapIndex;
    public Vector4 m_realtimeLightmapScaleOffset;
    public ProbeUsage m_lightProbeUsage, m_reflectionProbeUsage;
}
