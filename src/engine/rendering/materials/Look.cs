namespace Veloria.Engine;

/// <summary>The optional stages of the surface shader; each combination in use is compiled once.</summary>
[Flags]
public enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Textured = 1 << 1,
    Fog = 1 << 2,
    Fresnel = 1 << 3,
    Dissolve = 1 << 4,
    CrossFade = 1 << 5,
    Reflection = 1 << 6,
    Halo = 1 << 7,
    Spotlight = 1 << 8,
    Grey = 1 << 9,
    Shine = 1 << 10,
    Backdrop = 1 << 11,
    Text = 1 << 12,

    /// <summary>These need the normals and placement that only meshes have.</summary>
    MeshOnly = Lit | Fresnel | Dissolve,
}

/// <summary>Everything that the pieces of one draw call must have in common.</summary>
public record struct Look
{
    public ShaderFeatures Features;
    public Blend Blend;
    public bool DoubleSided, Bend, DepthTest, DepthWrite;
    public Texture? Texture;

    /// <summary>The picture that is faded to, or the mirror image.</summary>
    public Texture? SecondTexture;

    /// <summary>How much of the second texture shows.</summary>
    public float SecondAmount;

    /// <summary>Texture offset in x and y, tiling in z and w.</summary>
    public Vector4 UvRect;

    /// <summary>The rim's colour times its strength, and its power in w.</summary>
    public Vector4 Fresnel;

    /// <summary>The values of the one halo, spotlight, shine or backdrop stage in use.</summary>
    public Vector4 Effect, EffectColor;

    // Looks are hashed for every piece drawn; these members tell nearly all of them apart.
    public readonly override int GetHashCode() => HashCode.Combine(Features, Blend, Texture, UvRect.X, Fresnel.X);
}
