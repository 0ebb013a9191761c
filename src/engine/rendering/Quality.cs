namespace Veloria.Engine;

/// <summary>The quality level in force. The window smooths edges from the middle level up.</summary>
public static class Quality
{
    public const int DefaultLevel = 3;

    private const int LowestSmoothLevel = 2;

    public static IReadOnlyList<string> Names { get; } =
        ["VeloriaFast", "VeloriaLow", "VeloriaNormal", "VeloriaMid", "VeloriaHight"];

    /// <summary>An index into <see cref="Names"/>.</summary>
    public static int Level
    {
        get => Rendering.Current.QualityLevel;
        set => Rendering.Current.QualityLevel = Math.Clamp(value, 0, Names.Count - 1);
    }

    /// <summary>The most detailed shaders allowed: 100, 200 or 300. At 100 the sky has no stars.</summary>
    public static int ShaderDetail
    {
        get => Rendering.Current.ShaderDetail;
        set => Rendering.Current.ShaderDetail = value;
    }

    public static bool SmoothEdges => Level >= LowestSmoothLevel;
}
