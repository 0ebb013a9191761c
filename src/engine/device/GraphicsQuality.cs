namespace Veloria.Engine;

/// <summary>The named graphics quality levels, and how much detail the game currently asks for.</summary>
public sealed class GraphicsQuality
{
    public static GraphicsQuality Current => World.Current.Quality;

    /// <summary>The levels, from the cheapest to the finest.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["VeloriaFast", "VeloriaLow", "VeloriaNormal", "VeloriaMid", "VeloriaHight"];

    /// <summary>An index into <see cref="Names"/>.</summary>
    public int Level { get; set => field = Math.Clamp(value, 0, Names.Count - 1); } = Names.Count - 1;

    /// <summary>The most detail that a shader may use: 100, 200 or 300.</summary>
    public int ShaderDetail { get; set; } = 300;
}
