/*
 * Draws one section of rows about the graphics device. The name, kind and memory size come from
 * Device.Facts, and the shader level is derived from the kind, while rows given a literal do not
 * vary with the hardware.
 */
namespace Foundation;

/// <summary>The graphics device and what it can do.</summary>
public sealed class GraphicsInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>A level of 45 reads "Shader Model 4.5".</summary>
    public static string GetShaderLevelString(int shaderLevel) => $"Shader Model {shaderLevel / 10}.{shaderLevel % 10}";

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Graphics Information</b>", () =>
    {
        var facts = Device.Facts;
        DrawItem("Device ID:", 0);
        DrawItem("Device Name:", facts.GraphicsName);
        DrawItem("Device Vendor ID:", 0);
        DrawItem("Device Vendor:", "");
        DrawItem("Device Type:", facts.GraphicsKind.ToString());
        DrawItem("Device Version:", facts.GraphicsKind.ToString());
        DrawItem("Memory Size:", $"{facts.GraphicsMemoryMB} MB");
        DrawItem("Multi Threaded:", false);
        // The level is chosen from the graphics kind, not queried: OpenGLES2 gives 30, which reads
        // "Shader Model 3.0", and any other kind gives 35, which reads "Shader Model 3.5".
        DrawItem("Shader Level:", GetShaderLevelString(facts.GraphicsKind == GraphicsKind.OpenGLES2 ? 30 : 35));
        DrawItem("NPOT Support:", "Full");
        DrawItem("Max Texture Size:", 4096);
        DrawItem("Max Cubemap Size:", 4096);
        DrawItem("Copy Texture Support:", "Basic");
        DrawItem("Supported Render Target Count:", 1);
        // The cast gives the collection expression a type, without which foreach could not loop
        // over it. A name added here gets its own "Supports ...:" row that reads False.
        foreach (var ability in (ReadOnlySpan<string>)["Sparse Textures", "3D Textures", "3D Render Textures",
            "2D Array Textures", "Shadows", "Raw Shadow Depth Sampling", "Render To Cubemap", "Compute Shader"])
            DrawItem($"Supports {ability}:", false);
        DrawItem("Supports Instancing:", true);
        DrawItem("Supports Image Effects:", true);
        DrawItem("Supports Cubemap Array Textures:", false);
        DrawItem("Supports Motion Vectors:", false);
        DrawItem("Graphics UV Starts At Top:", false);
        DrawItem("Uses Reversed ZBuffer:", false);
    });
}
