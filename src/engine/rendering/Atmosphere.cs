namespace Veloria.Engine;

/// <summary>Whether light maps hold the light's direction as well as its colour.</summary>
public enum LightMapMode { NonDirectional, Directional }

/// <summary>One page of baked lighting.</summary>
public sealed class LightMap
{
    public Texture? Color;
    public Texture? Direction;
}

/// <summary>The fog, ambient light and sky that every camera sees.</summary>
public sealed class Atmosphere
{
    public bool Fog;
    public Color FogColor = new(0.5f, 0.5f, 0.5f, 1);
    public float FogStart;
    public float FogEnd = 300;
    public Color AmbientSky = new(0.55f, 0.57f, 0.65f, 1);
    public Color AmbientEquator = new(0.45f, 0.45f, 0.52f, 1);
    public Color AmbientGround = new(0.3f, 0.28f, 0.36f, 1);
    public Material? SkyMaterial;

    // Kept for those who set them; the window draws neither reflection maps nor light maps.
    public float ReflectionIntensity = 1;
    public Texture? ReflectionMap;
    public LightMapMode LightMapMode;
    public LightMap[] LightMaps = [];

    /// <summary>The active scene's atmosphere, or the world's own where the scene has none.</summary>
    public static Atmosphere Current => Rendering.Current.Atmosphere;
}
