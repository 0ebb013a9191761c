/*
 * Changes how renderers look by two routes with different reach. Colours and floats go into a
 * property block, which affects the one renderer, while tags and keywords are set on the shared
 * material and so show on everything that uses it. The getters read the shared material, so they
 * do not report a colour or float overridden through a block.
 */
namespace VL2;

/// <summary>Reads a renderer's shared material, and overrides its properties for that renderer alone.</summary>
public static class MaterialTool
{
    /// <summary>
    /// Reused between calls; it is created in BlockOf because a thread-static field starts out null
    /// on each new thread.
    /// </summary>
    [ThreadStatic] private static PropertyBlock? s_block;

    public static void SetMaterialColor(Renderer renderer, string propertyName, Color color)
    {
        var block = BlockOf(renderer);
        block.SetColor(propertyName, color);
        renderer.SetPropertyBlock(block);
    }

    public static void SetMaterialFloat(Renderer renderer, string propertyName, float value)
    {
        var block = BlockOf(renderer);
        block.SetFloat(propertyName, value);
        renderer.SetPropertyBlock(block);
    }

    public static Color GetMaterialColor(Renderer renderer, string propertyName) =>
        renderer.SharedMaterial?.GetColor(propertyName) ?? default;

    public static float GetMaterialFloat(Renderer renderer, string propertyName) =>
        renderer.SharedMaterial?.GetFloat(propertyName) ?? 0;

    public static string GetMaterialTag(Renderer renderer, string tag) => renderer.SharedMaterial?.GetTag(tag) ?? "";

    public static void SetMaterialTag(Renderer renderer, string tag, string value) =>
        renderer.SharedMaterial?.SetTag(tag, value);

    public static bool IsTransparentMaterial(Renderer renderer) =>
        GetMaterialTag(renderer, "RenderType") == "Transparent";

    public static void SetMaterialKeyWord(Renderer renderer, string keyword, bool enabled) =>
        renderer.SharedMaterial?.SetKeyword(keyword, enabled);

    public static bool GetMaterialKeyWord(Renderer renderer, string keyword) =>
        renderer.SharedMaterial?.IsKeywordEnabled(keyword) ?? false;

    public static void SetSkyboxMaterial(Material? material) => Atmosphere.Current.SkyMaterial = material;

    public static Material? GetSkyboxMaterial() => Atmosphere.Current.SkyMaterial;

    private static PropertyBlock BlockOf(Renderer renderer)
    {
        var block = s_block ??= new();
        // Clearing drops what the previous renderer left, and loading this renderer's own
        // overrides keeps them when the block is set back with one property changed.
        block.Clear();
        renderer.GetPropertyBlock(block);
        return block;
    }
}
