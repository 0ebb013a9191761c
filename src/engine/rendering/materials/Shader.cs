namespace Veloria.Engine;

/// <summary>The ways in which a surface can be coloured.</summary>
public enum Shading
{
    /// <summary>Lit by the directional light and the ambient colours.</summary>
    Lit,
    Unlit,

    /// <summary>Unlit, two-sided and never opaque.</summary>
    Particle,

    /// <summary>A gradient behind everything, from the fog's colour at the horizon.</summary>
    Sky,

    /// <summary>Like <see cref="Particle"/>, but untouched by fog and bend, as are all that follow.</summary>
    Interface,
    Grey,

    /// <summary>A band of light that sweeps across the picture.</summary>
    Shine,

    /// <summary>A picture that can be blurred and dimmed behind other things.</summary>
    MaskedBackdrop,

    /// <summary>One direction of a blur, for command lists; the global vector "offsets" gives its reach.</summary>
    Blur,
}

/// <summary>A shading under the name by which code and bundles know it.</summary>
public sealed class Shader : Asset
{
    private static readonly Shader[] s_shaders =
        [.. Enum.GetValues<Shading>().Select(shading => new Shader { Shading = shading, Name = NameOf(shading) })];

    private static readonly List<string> s_propertyNames = [];

    public Shading Shading;

    public static Shader Of(Shading shading) => s_shaders[(int)shading];

    public static Shader? Find(string name) => Array.Find(s_shaders, shader => shader.Name == name);

    /// <summary>A number that stands for a property's name until the process ends.</summary>
    public static int PropertyId(string name)
    {
        lock (s_propertyNames)
        {
            if (!s_propertyNames.Contains(name))
                s_propertyNames.Add(name);
            return s_propertyNames.IndexOf(name);
        }
    }

    internal static string PropertyName(int id)
    {
        lock (s_propertyNames)
            return id >= 0 && id < s_propertyNames.Count ? s_propertyNames[id] : "";
    }

    private static string NameOf(Shading shading) => shading switch
    {
        Shading.Unlit => "CustomShader/Unlit/TextureAnim",
        Shading.Interface => "UI/Default",
        Shading.Grey or Shading.Shine => $"UI/{shading}",
        Shading.MaskedBackdrop => "CustomShader/UI/BackGroudWitMask",
        _ => $"Veloria/{shading}",
    };
}
