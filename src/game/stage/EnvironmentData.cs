namespace VL2;

/// <summary>One look of the home scene's sky and fog.</summary>
public struct EnvironmentData
{
    public Color m_EducationSkyBoxColor;
    public Color m_EducationFogColor;
    public float m_EducationFogStart;
    public float m_EducationFogEnd;
}
