using System.Runtime.InteropServices;

namespace Veloria.Desktop;

/// <summary>A picture on the device: bottom row first, its colours multiplied by their alpha.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Leans to the larger of two mip levels, which keeps shrunken icons crisp.
    private const float SharpeningBias = -0.5f;

    private const uint OpaqueAlpha = 0xFF000000;

    // Each colour times each alpha, over 255 and rounded: a look-up costs less than the sum for each channel.
    private static readonly byte[] s_premultiplied = CreatePremultiplied();

    /// <summary>An empty texture to draw into.</summary>
    public GpuTexture(int width, int height) => Fill(width, height, [], Gl.Linear, Gl.ClampToEdge);

    /// <param name="levels">What <see cref="Prepare"/> made of the texture, if it has been made already.</param>
    public GpuTexture(Texture texture, Levels? levels = null)
    {
        levels ??= Prepare(texture)!;
        var (width, height) = levels.Size(0);
        Fill(
            width, height, levels.Pixels[0],
            texture.Filter == TextureFilter.Point ? Gl.Nearest : Gl.Linear,
            texture.Wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge);
        if (levels.Pixels.Length == 1)
            return;
        for (int level = 1; level < levels.Pixels.Length; level++)
        {
            (width, height) = levels.Size(level);
            Upload(level, width, height, levels.Pixels[level]);
        }

        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.IsSoftware ? Gl.LinearMipNearest : Gl.LinearMipLinear);
        Gl.TexParameterf(Gl.Texture2D, Gl.LodBias, SharpeningBias);
    }

    public int Id { get; } = Gl.Create(Gl.GenTextures);

    /// <summary>
    /// Decodes the picture and makes its smaller levels: all that an upload does without the device, so that several
    /// pictures can be made ready on several threads. A picture that cannot be read is a white pixel.
    /// </summary>
    /// <param name="quietly">Leaves an unreadable picture unmade and unreported, for a thread that may not log.</param>
    public static Levels? Prepare(Texture texture, bool quietly = false)
    {
        var pixels = quietly ? texture.TryDecode() : texture.Decode();
        var (width, height) = (texture.Width, texture.Height);
        if (pixels.IsEmpty)
        {
            if (quietly)
                return null;
            pixels = Texture.White.Decode();
            (width, height) = (1, 1);
        }

        List<byte[]> levels = [Premultiply(PixelRows.Flip(pixels, width))];
        if (texture.Mipmaps && texture.Filter != TextureFilter.Point)
        {
            for (var (levelWidth, levelHeight) = (width, height); levelWidth > 1 || levelHeight > 1;)
            {
                (byte[] half, levelWidth, levelHeight) = MipChain.Halve(levels[^1], levelWidth, levelHeight);
                levels.Add(half);
            }
        }

        return new Levels(width, height, [.. levels]);
    }

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, Id);

    private static byte[] Premultiply(byte[] pixels)
    {
        var table = s_premultiplied;
        var colours = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (int i = 0; i < colours.Length; i++)
        {
            uint colour = colours[i];
            if (colour >= OpaqueAlpha)
                continue;
            int row = (int)(colour >> 24) << 8;
            colours[i] = (colour & OpaqueAlpha) | table[row + (int)(colour & 0xFF)]
                | (uint)table[row + (int)((colour >> 8) & 0xFF)] << 8
                | (uint)table[row + (int)((colour >> 16) & 0xFF)] << 16;
        }

        return pixels;
    }

    private static byte[] CreatePremultiplied()
    {
        var table = new byte[256 * 256];
        for (int alpha = 0; alpha < 256; alpha++)
        {
            for (int colour = 0; colour < 256; colour++)
                table[(alpha << 8) + colour] = (byte)((colour * alpha + 127) / byte.MaxValue);
        }

        return table;
    }

    private void Fill(int width, int height, ReadOnlySpan<byte> pixels, int filter, int wrap)
    {
        Gl.UseTexture(0, Id);
        Upload(0, width, height, pixels);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    private static void Upload(int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels)
            Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, first);
    }

    /// <summary>A picture's pixels as the device takes them, the full size first and each level half the last.</summary>
    public sealed class Levels(int width, int height, byte[][] pixels)
    {
        public byte[][] Pixels => pixels;

        public (int Width, int Height) Size(int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));
    }
}
