/*
 * Wraps the engine's pool of temporary render textures, so that each texture taken with Get goes
 * back through Release.
 */
namespace VL2;

/// <summary>Hands out and takes back temporary textures for cameras to draw into.</summary>
public static class RenderTextureManager
{
    public static RenderTexture Get(
        int width, int height, int depthBuffer, RenderTextureFormat format, TextureFilter filterMode,
        TextureWrap wrapMode, string name)
    {
        var texture = RenderTexture.GetTemporary(width, height, depthBuffer, format);
        (texture.Filter, texture.Wrap, texture.Name) = (filterMode, wrapMode, name);
        return texture;
    }

    /// <summary>
    /// Clears the caller's variable as well, so a second call with it does nothing and a returned
    /// texture isn't used by mistake.
    /// </summary>
    public static void Release(ref RenderTexture? texture)
    {
        if (texture is not null)
            RenderTexture.ReleaseTemporary(texture);
        texture = null;
    }
}
