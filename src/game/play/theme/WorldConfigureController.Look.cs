/*
 * Writes a theme's camera, fog, light and sky settings to the scene, either as they are or as a
 * mix. Both ways end in ApplyThemeInfo: a level's own theme is passed to it directly, while
 * LerpThemeInfo passes m_tempTheme, a scratch theme that the Mix overloads fill. Flags reach
 * m_tempTheme only through ChangeTempTheme, which must therefore run before the first
 * LerpThemeInfo of a blend. ShowSkyMaterial reads m_lerpPercentage, so that field must be up to
 * date before a sky is shown.
 */
namespace VL2;

// Showing a theme, or a mix of two, in the scene.
public sealed partial class WorldConfigureController
{
    private const string SkyBlendProperty = "_Blend";

    // Far beyond any far clip distance.
    private const float NoFogStart = 5000, NoFogEnd = 5000.1f;

    /// <summary>
    /// A section whose flag is off is skipped, so the scene keeps what an earlier theme set there.
    /// Fog is the exception: ApplyFog runs for each theme and checks the flag itself.
    /// </summary>
    public void ApplyThemeInfo(Theme theme)
    {
        if (theme.m_themeCamera.m_isCameraColor)
            Camera.Main?.BackgroundColor = theme.m_themeCamera.m_backGround;
        ApplyFog(theme.m_themeFog);
        if (theme.m_themeLight.m_isLight && DirectionalLight.Exists())
            ApplyLight(theme.m_themeLight, DirectionalLight);
        if (theme.m_themeSkyBox.m_isSkyBox)
            ApplySky(theme.m_themeSkyBox);
    }

    /// <summary>Shows the look at a fraction of the way from the current theme to another.</summary>
    public void LerpThemeInfo(Theme target, float percent)
    {
        // Stored first, because ShowSkyMaterial passes it to the material during this call, and
        // UpdateTheme reads it afterwards to see whether the blend is done.
        m_lerpPercentage = percent;

        // Sections that the target lacks are mixed too, but their flags keep them from being shown.
        m_tempTheme.m_themeCamera.m_backGround =
            Color.Mix(m_currentTheme.m_themeCamera.m_backGround, target.m_themeCamera.m_backGround, percent);
        // The stored distances are mixed even if the current theme has its fog off, so a blend out
        // of such a theme does not start from NoFogStart.
        Mix(m_tempTheme.m_themeFog, m_currentTheme.m_themeFog, target.m_themeFog, percent);
        Mix(m_tempTheme.m_themeLight, m_currentTheme.m_themeLight, target.m_themeLight, percent);
        Mix(m_tempTheme.m_themeSkyBox, m_currentTheme.m_themeSkyBox, target.m_themeSkyBox, percent);
        ApplyThemeInfo(m_tempTheme);
    }

    /// <summary>Takes over at once whatever of the target cannot be blended.</summary>
    public void ChangeTempTheme()
    {
        // Callers set m_targetTheme first; without one, the scratch flags stay as they are.
        if (m_targetTheme is not { } target)
            return;

        m_tempTheme.m_themeCamera.m_isCameraColor = target.m_themeCamera.m_isCameraColor;
        m_tempTheme.m_themeFog.m_isFog = target.m_themeFog.m_isFog;
        m_tempTheme.m_themeLight.m_isLight = target.m_themeLight.m_isLight;
        m_tempTheme.m_themeLight.m_ifLightOn = target.m_themeLight.m_ifLightOn;
        m_tempTheme.m_themeSkyBox.m_isSkyBox = target.m_themeSkyBox.m_isSkyBox;
        m_tempTheme.m_themeSkyBox.m_BlendLerp = target.m_themeSkyBox.m_BlendLerp;
        if (target.m_themeSkyBox.m_isSkyBox)
            ShowSkyMaterial(target.m_themeSkyBox);
    }

    private static void ApplyFog(ThemeFog fog)
    {
        var air = Atmosphere.Current;
        // Fog stays on even for a theme without it: only its range is moved out of sight, and its
        // colour is left as it was.
        air.Fog = true;
        if (fog.m_isFog)
            (air.FogColor, air.FogStart, air.FogEnd) = (fog.m_fogColor, fog.m_fogStartDistance, fog.m_fogEndDistance);
        else
            (air.FogStart, air.FogEnd) = (NoFogStart, NoFogEnd);
    }

    private static void ApplyLight(ThemeLight look, Light light)
    {
        light.Color = look.m_lightColor;
        light.Intensity = look.m_intensity;
        light.ShadowStrength = look.m_shadowStrength;
        light.Transform.LocalAngles = look.m_rotation;
        // m_isLight decides whether a theme touches the light at all, m_ifLightOn whether the
        // light shines. A theme with the first set and the second clear switches it off.
        light.SceneObject.SetActive(look.m_ifLightOn);
    }

    private void ApplySky(ThemeSkyBox sky)
    {
        ShowSkyMaterial(sky);
        var air = Atmosphere.Current;
        air.AmbientSky = sky.m_skyColor;
        air.AmbientEquator = sky.m_EquatorColor;
        air.AmbientGround = sky.m_GroundColor;
        (air.ReflectionIntensity, air.ReflectionMap) = (sky.m_ReflectionIntensity, sky.m_Cubemap);
    }

    private void ShowSkyMaterial(ThemeSkyBox sky)
    {
        Atmosphere.Current.SkyMaterial = sky.m_SkyBoxMaterial;
        // A blend begins with the target's material at 0, and each step raises the value towards
        // 1.
        if (sky.m_BlendLerp)
            sky.m_SkyBoxMaterial?.SetFloat(SkyBlendProperty, m_lerpPercentage);
    }

    private static void Mix(ThemeFog mix, ThemeFog from, ThemeFog to, float weight)
    {
        mix.m_fogColor = Color.Mix(from.m_fogColor, to.m_fogColor, weight);
        mix.m_fogStartDistance = Scalar.Mix(from.m_fogStartDistance, to.m_fogStartDistance, weight);
        mix.m_fogEndDistance = Scalar.Mix(from.m_fogEndDistance, to.m_fogEndDistance, weight);
    }

    private static void Mix(ThemeLight mix, ThemeLight from, ThemeLight to, float weight)
    {
        mix.m_lightColor = Color.Mix(from.m_lightColor, to.m_lightColor, weight);
        mix.m_intensity = Scalar.Mix(from.m_intensity, to.m_intensity, weight);
        mix.m_shadowStrength = Scalar.Mix(from.m_shadowStrength, to.m_shadowStrength, weight);
        mix.m_rotation = Vector3.Mix(from.m_rotation, to.m_rotation, weight);
    }

    /// <summary>
    /// The material and the cubemap are taken from the target at any weight, even 0; only the
    /// colours and the reflection strength are mixed.
    /// </summary>
    private static void Mix(ThemeSkyBox mix, ThemeSkyBox from, ThemeSkyBox to, float weight)
    {
        (mix.m_SkyBoxMaterial, mix.m_Cubemap) = (to.m_SkyBoxMaterial, to.m_Cubemap);
        mix.m_skyColor = Color.Mix(from.m_skyColor, to.m_skyColor, weight);
        mix.m_EquatorColor = Color.Mix(from.m_EquatorColor, to.m_EquatorColor, weight);
        mix.m_GroundColor = Color.Mix(from.m_GroundColor, to.m_GroundColor, weight);
        mix.m_ReflectionIntensity = Scalar.Mix(from.m_ReflectionIntensity, to.m_ReflectionIntensity, weight);
    }
}
