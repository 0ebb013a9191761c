namespace Veloria.Engine;

/// <summary>
/// The colour precision asked of a render texture; the window gives all of them eight bits a channel.
/// </summary>
public enum RenderTextureFormat { Default, Rgba32, Rgb565, RgbaHalf }

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture : Texture
{
    public int DepthBits = 24;
    public RenderTextureFormat Format;

    [Serialized] private int _targetWidth = 256;
    [Serialized] private int _targetHeight = 256;

    public RenderTexture() => Mipmaps = false;

    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = default)
        : this()
    {
        _targetWidth = Math.Max(1, width);
        _targetHeight = Math.Max(1, height);
        DepthBits = depthBits;
        Format = format;
        // Made at run time, so nothing else names it; its size tells one target from another.
        Name = $"render texture {_targetWidth}x{_targetHeight}";
    }

    public override int Width => _targetWidth;

    public override int Height => _targetHeight;

    /// <summary>Takes a texture of this kind from the pool, or makes one. Its content is undefined.</summary>
    public static RenderTexture GetTemporary(
        int width, int height, int depthBits = 0, RenderTextureFormat format = default)
    {
        var pool = Rendering.Current.SpareTextures;
        int index = pool.FindIndex(spare => spare.Exists()
            && (spare.Width, spare.Height, spare.DepthBits, spare.Format) == (width, height, depthBits, format));
        if (index < 0)
            return new RenderTexture(width, height, depthBits, format);
        var texture = pool[index];
        pool.RemoveAt(index);
        return texture;
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        var pool = Rendering.Current.SpareTextures;
        if (!pool.Contains(texture))
            pool.Add(texture);
    }
}
