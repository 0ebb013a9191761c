namespace Veloria.Desktop;

/// <summary>A picture on the device: bottom row first, its colours multiplied by their alpha.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Leans to the larger of two mip levels, which keeps shrunken icons crisp.
    private const float SharpeningBias = -0.5f;

    /// <summary>An empty texture to draw into.</summary>
    public GpuTexture(int width, int height) => Fill(width, height, [], Gl.Linear, Gl.ClampToEdge);

    public GpuTexture(Texture texture)
    {
        var pixels = texture.Decode();
        var (width, height) = (texture.Width, texture.Height);
        if (pixels.IsEmpty)
        {
            pixels = Texture.White.Decode();
            (width, height) = (1, 1);
        }

        byte[] prepared = Prepare(pixels, width);
        Fill(
            width, height, prepared,
            texture.Filter == TextureFilter.Point ? Gl.Nearest : Gl.Linear,
            texture.Wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge);
        if (!texture.Mipmaps || texture.Filter == TextureFilter.Point)
            return;
        for (int level = 1; width > 1 || height > 1; level++)
        {
            (prepared, width, height) = MipChain.Halve(prepared, width, height);
            Upload(level, width, height, prepared);
        }

        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.IsSoftware ? Gl.LinearMipNearest : Gl.LinearMipLinear);
        Gl.TexParameterf(Gl.Texture2D, Gl.LodBias, SharpeningBias);
    }

    public int Id { get; } = Gl.Create(Gl.GenTextures);

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, Id);

    private static byte[] Prepare(ReadOnlySpan<byte> pixels, int width)
    {
        byte[] prepared = PixelRows.Flip(pixels, width);
        for (int i = 0; i < prepared.Length; i += Texture.BytesPerPixel)
        {
            int alpha = prepared[i + 3];
            for (int channel = i; alpha < byte.MaxValue && channel < i + 3; channel++)
                prepared[channel] = (byte)((prepared[channel] * alpha + 127) / byte.MaxValue);
        }

        return prepared;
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
}
