namespace Veloria.Engine;

/// <summary>
/// What the named values of a sky material mean. A colour that the material lacks follows the scene: overhead the
/// camera's background, at the horizon and below it the fog.
/// </summary>
/// <param name="Spread">How quickly the horizon's colour gives way, looking up and looking down.</param>
/// <param name="SunDirection">The way to the sun's disc, with its radius in radians in w.</param>
/// <param name="Picture">Laid over the gradient by its alpha, filling the screen.</param>
public readonly record struct Sky(
    Color Zenith, Color Horizon, Color Ground, float Spread, float Stars, Color Sun, Vector4 SunDirection,
    Texture? Picture)
{
    private const float DefaultSpread = 2.5f;
    private const float DefaultSunDegrees = 4;

    internal static Sky From(Material material, Color background, Color fog)
    {
        var zenith = material.GetColor("_SubColor", material.GetColor("_Color", background));
        var horizon = material.GetColor("_HorizonColor", fog);
        var ground = material.GetColor("_GroundColor", horizon);
        float blend = material.GetFloat("_Blend");
        var toSun = material.GetVector("_SunDirection").AsVector3();
        return new Sky(
            Color.Mix(zenith, material.GetColor("_BlendColor", zenith), blend),
            horizon,
            Color.Mix(ground, material.GetColor("_BlendGroundColor", ground), blend),
            material.GetFloat("_Spread", DefaultSpread),
            material.GetFloat("_Stars"),
            material.GetColor("_SunColor"),
            new Vector4(
                toSun == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(toSun),
                float.DegreesToRadians(material.GetFloat("_SunSize", DefaultSunDegrees))),
            material.MainTexture.Exists() ? material.MainTexture : null);
    }
}
