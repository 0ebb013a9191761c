namespace Veloria.Desktop;

/// <summary>A texture on the device that can be drawn into, with depth and smoothed edges where asked.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GpuTexture? _texture;
    private readonly int _resolved, _drawn;
    private readonly List<int> _storage = [];

    public RenderTarget(int width, int height, bool hasDepth = false, int samples = 0)
    {
        (Width, Height, Samples) = (width, height, samples);
        _texture = new GpuTexture(width, height);
        _drawn = _resolved = NewFramebuffer();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _texture.Id, 0);
        if (samples > 0)
        {
            _drawn = NewFramebuffer();
            AttachStorage(Gl.ColorAttachment, Gl.Rgba8);
        }

        if (hasDepth)
            AttachStorage(Gl.DepthAttachment, Gl.Depth24);
        Clear(Color.Clear, depth: hasDepth);
    }

    /// <summary>The window's own picture, which shows after the next swap and cannot be read as a texture.</summary>
    private RenderTarget(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Samples for each pixel; 0 when edges are not smoothed.</summary>
    public int Samples { get; }

    /// <summary>The picture as of the last <see cref="Resolve"/>.</summary>
    public int Texture => _texture?.Id ?? 0;

    public bool IsWindow => _texture is null;

    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    /// <summary>Makes sure that <paramref name="window"/> stands for the window at this size.</summary>
    public static RenderTarget FitWindow(ref RenderTarget? window, int width, int height) =>
        window is not null && (window.Width, window.Height) == (width, height)
            ? window
            : window = new RenderTarget(width, height);

    /// <summary>Makes sure that <paramref name="target"/> is of this size, replacing it if it is not.</summary>
    public static RenderTarget Fit(ref RenderTarget? target, int width, int height, bool hasDepth, int samples)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;
        target?.Dispose();
        return target = new RenderTarget(width, height, hasDepth, samples);
    }

    /// <summary>Wipes whatever is bound for drawing.</summary>
    public static void Clear(Color? color, bool depth)
    {
        Gl.Disable(Gl.ScissorTest);
        Gl.WriteDepth(true);
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        Gl.Clear((color is null ? 0 : Gl.ColorBit) | (depth ? Gl.DepthBit : 0));
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _drawn);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Brings <see cref="Texture"/> up to date with what has been drawn.</summary>
    public void Resolve()
    {
        if (_drawn != _resolved)
            Copy(_drawn, _resolved, 0, 0);
    }

    /// <summary>Copies the resolved picture to the window, with its bottom left corner at a pixel.</summary>
    public void CopyToWindow(int x, int y) => Copy(_resolved, 0, x, y);

    /// <summary>The resolved picture as red, green, blue and alpha bytes, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        byte[] pixels = new byte[Width * Height * Engine.Texture.BytesPerPixel];
        ReadPixels(pixels);
        return pixels;
    }

    /// <summary>Like <see cref="ReadPixels()"/>, into room of that size.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _resolved);
        fixed (byte* first = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
    }

    /// <summary>Replaces the resolved picture, given as <see cref="ReadPixels()"/> returns it.</summary>
    public void WritePixels(ReadOnlySpan<byte> pixels)
    {
        Gl.UseTexture(0, Texture);
        fixed (byte* first = pixels)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
    }

    public void Dispose()
    {
        if (_texture is null)
            return;
        Gl.Delete(Gl.DeleteFramebuffers, _resolved);
        if (_drawn != _resolved)
            Gl.Delete(Gl.DeleteFramebuffers, _drawn);
        foreach (int storage in _storage)
            Gl.Delete(Gl.DeleteRenderbuffers, storage);
        _texture.Dispose();
    }

    private static int NewFramebuffer()
    {
        int framebuffer = Gl.Create(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void AttachStorage(int attachment, int format)
    {
        _storage.Add(Gl.Create(Gl.GenRenderbuffers));
        Gl.BindRenderbuffer(Gl.Renderbuffer, _storage[^1]);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, _storage[^1]);
    }

    private void Copy(int from, int to, int x, int y)
    {
        Gl.Disable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, Gl.ColorBit, Gl.Nearest);
    }
}
