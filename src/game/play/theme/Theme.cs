namespace VL2;

/// <summary>One look of a level's world. A section whose flag is off leaves that part of the look alone.</summary>
public sealed class Theme
{
    public int m_index;

    /// <summary>Half the seconds that a blend to this theme takes.</summary>
    public float m_timeTaken = 2;

    public ThemeLight m_themeLight = new();
    public ThemeFog m_themeFog = new();
    public ThemeCamera m_themeCamera = new();
    public ThemeSkyBox m_themeSkyBox = new();
}

/// <summary>A theme's directional light.</summary>
public sealed class ThemeLight
{
    public bool m_isLight;
    public Color m_lightColor = Color.White;
    public float m_intensity;
    public float m_shadowStrength;

    /// <summary>Local angles, in degrees.</summary>
    public Vector3 m_rotation;

    public bool m_ifLightOn;
}

/// <summary>A theme's fog. Unlike the other sections, switching it off does act: it clears the air.</summary>
public sealed class ThemeFog
{
    public bool m_isFog;
    public Color m_fogColor = Color.White;
    public float m_fogStartDistance, m_fogEndDistance;
}

/// <summary>A theme's colour behind everything.</summary>
public sealed class ThemeCamera
{
    public bool m_isCameraColor;
    public Color m_backGround = Color.White;
}

/// <summary>A theme's sky, and the light that comes from it.</summary>
public sealed class ThemeSkyBox
{
    public bool m_isSkyBox;
    public Material? m_SkyBoxMaterial;

    /// <summary>Whether the material's "_Blend" follows the progress of a blend.</summary>
    public bool m_BlendLerp;

    public Color m_skyColor = Color.White, m_EquatorColor = Color.White, m_GroundColor = Color.White;
    public float m_ReflectionIntensity;
    public Texture? m_Cubemap;
}
