namespace Veloria.Engine;

/// <summary>The named bands in which see-through things are drawn, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>A band's place; an unknown name counts as the default band, 0.</summary>
    public static int IndexOf(string? name) => name switch
    {
        "Background" => -1,
        "Foreground" => 1,
        "CameraEffect" => 2,
        "UI" => 3,
        _ => 0,
    };
}
