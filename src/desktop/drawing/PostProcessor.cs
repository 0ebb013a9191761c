namespace Veloria.Desktop;

/// <summary>Works on a camera's finished picture: bloom, and the copies and blurs of command lists.</summary>
internal sealed unsafe class PostProcessor(CoveringTriangle triangle)
{
    // The glow is gathered at fixed heights, so that it reaches equally far at any window size. The finest starts at a
    // tenth of a 960-pixel picture and takes sixteen taps of it; three levels reach as far as four twice the size did.
    // Only the finest is drawn: the device hands it over and takes it back spread, a few thousand pixels either way.
    private const int GlowHeight = 96;
    private const int GlowLevels = 3;

    // Shares of the glow from the finest level to the widest, 1 : 0.356 : 0.285: the widest two as before, and the
    // finest holding what a level twice its size used to add.
    private const float WiderLevelShare = 0.8f;
    private const float FinestLevelShare = 0.356f;
    private const float GlowStrength = 0.8f * 1.8f;

    // Across and up, so that the taps of a level's pixel cover the picture's pixels under it about evenly.
    private const int ExtractTaps = 4;

    private readonly Dictionary<string, GpuProgram> _filters = [];
    private readonly Dictionary<(string Name, int Width, int Height), RenderTarget> _scratch = [];
    private readonly HashSet<RenderTarget> _usedLately = [];
    private GlowSpread? _spread;
    private byte[] _glowPixels = [];

    /// <param name="restoreAlpha">Makes the picture opaque afterwards: its alpha has been holding the glow.</param>
    /// <param name="shownOn">Where the picture with its glow goes, in one step, in place of back into the picture.</param>
    public void ApplyBloom(Bloom bloom, RenderTarget picture, bool restoreAlpha, RenderTarget? shownOn = null)
    {
        picture.Resolve();
        Gl.Disable(Gl.Blend);
        var glowSize = GlowSize(picture, 0);
        var first = Scratch(nameof(Bloom), glowSize);
        Filter("EXTRACT", picture, first, new Vector4(first.PixelSize / ExtractTaps, 1, bloom.Threshold));
        var spread = SpreadFor(picture);
        first.ReadPixels(_glowPixels);
        spread.Spread(_glowPixels);
        first.WritePixels(_glowPixels);

        var glow = new Vector4(0, 0, bloom.Intensity * GlowStrength, bloom.Vignette);
        if (shownOn is not null)
        {
            Gl.UseTexture(1, first.Texture);
            Filter("SHOW", picture, shownOn, glow);
            return;
        }

        // Screening, unlike adding, keeps the colour of what is bright already.
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.OneMinusTargetColor, Gl.SourceAlpha, Gl.Zero, Gl.One);
        Filter("GLOW", first, picture, glow);
        if (!restoreAlpha)
            return;
        Gl.ColorMask(0, 0, 0, 1);
        RenderTarget.Clear(Color.Black, depth: false);
        Gl.ColorMask(1, 1, 1, 1);
    }

    public void RunCommands(Camera camera, RenderStage stage, RenderTarget picture)
    {
        for (int i = 0; i < camera.CommandLists.Count; i++)
        {
            if (camera.CommandLists[i].Stage == stage)
                Run(camera.CommandLists[i].List, picture);
        }
    }

    /// <summary>Frees the temporary textures that have not been used since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (key, target) in _scratch)
        {
            if (!_usedLately.Contains(target) && _scratch.Remove(key))
                target.Dispose();
        }

        _usedLately.Clear();
    }

    private void Run(CommandList list, RenderTarget picture)
    {
        Gl.Disable(Gl.Blend);
        for (int i = 0; i < list.Blits.Count; i++)
        {
            var blit = list.Blits[i];
            var from = Named(blit.From);
            from.Resolve();
            Filter(blit.Shading == Shading.Blur ? "BLUR" : "COPY", from, Named(blit.To), blit.Offsets);
        }

        RenderTarget Named(string name) => name == CommandList.CameraTarget
            ? picture
            : Scratch(name, list.SizeOf(name, picture.Width, picture.Height));
    }

    private static (int Width, int Height) GlowSize(RenderTarget picture, int level)
    {
        int height = GlowHeight >> level;
        return (Math.Max(1, height * picture.Width / picture.Height), height);
    }

    private GlowSpread SpreadFor(RenderTarget picture)
    {
        var finest = GlowSize(picture, 0);
        if (_spread is not null && (_spread.Width, _spread.Height) == finest)
            return _spread;
        var sizes = new (int Width, int Height)[GlowLevels];
        var shares = new float[GlowLevels - 1];
        for (int level = 0; level < GlowLevels; level++)
            sizes[level] = GlowSize(picture, level);
        for (int level = 1; level < GlowLevels; level++)
            shares[level - 1] = level > 1 ? WiderLevelShare : FinestLevelShare;
        _glowPixels = new byte[finest.Width * finest.Height * Texture.BytesPerPixel];
        return _spread = new GlowSpread(sizes, shares);
    }

    private RenderTarget Scratch(string name, (int Width, int Height) size)
    {
        if (!_scratch.TryGetValue((name, size.Width, size.Height), out var target))
            _scratch[(name, size.Width, size.Height)] = target = new RenderTarget(size.Width, size.Height);
        _usedLately.Add(target);
        return target;
    }

    private void Filter(string kind, RenderTarget from, RenderTarget to, Vector4 values)
    {
        if (!_filters.TryGetValue(kind, out var program))
            _filters[kind] = program = new GpuProgram("filter", kind);
        to.Bind();
        program.Use();
        program.SetOwn(values);
        triangle.Draw(from.Texture);
    }
}
