namespace VL2;

/// <summary>The names of the material values that elements and the role both set.</summary>
public static class MaterialProperty
{
    /// <summary>How strongly a surface shines in its own colours; the shaders spell it so.</summary>
    public const string Emission = "_Emmission";

    /// <summary>The colour that a surface shines in, where it has one of its own.</summary>
    public const string EmissionColor = "_EmissionColor";
}
