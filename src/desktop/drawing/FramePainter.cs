namespace Veloria.Desktop;

/// <summary>Turns a draw list into a picture, pass by pass. Its resources go with the window's context.</summary>
internal sealed unsafe class FramePainter
{
    private const int SmoothSamples = 4;
    private const int FramesBetweenSweeps = 120;

    private readonly GpuTextures _textures;
    private readonly SurfacePainter _surfaces;
    private readonly SkyPainter _sky;
    private readonly PostProcessor _post;
    private readonly int _samples;
    private RenderTarget? _screen;
    private int _frames;

    // What has been asked of the screen and not yet done: a pass that overwrites it all makes a colour fill needless,
    // and a pass that never tests depth leaves its wiping to whichever next does.
    private Color? _pendingFill;
    private bool _pendingDepth;

    /// <param name="smoothEdges">Null leaves it to the device: yes, unless it draws in software.</param>
    public FramePainter(bool? smoothEdges)
    {
        Gl.Load();
        Gl.DepthFunc(Gl.LessOrEqual);
        _samples = smoothEdges ?? !Gl.IsSoftware ? SmoothSamples : 0;
        var triangle = new CoveringTriangle();
        _textures = new GpuTextures(_samples);
        _surfaces = new SurfacePainter(_textures);
        _sky = new SkyPainter(triangle);
        _post = new PostProcessor(triangle);
    }

    /// <param name="window">
    /// The window, where the picture fills it: then the glow of the last blooming camera is laid over the picture on
    /// its way there, and what follows is drawn there straight.
    /// </param>
    /// <returns>The finished picture, good until the next call; the window if it went there.</returns>
    public RenderTarget Paint(DrawList list, int width, int height, RenderTarget? window = null)
    {
        if (++_frames % FramesBetweenSweeps == 0)
        {
            _textures.Sweep();
            _surfaces.Sweep();
            _post.Sweep();
        }

        var screen = RenderTarget.Fit(ref _screen, width, height, hasDepth: true, Quality.SmoothEdges ? _samples : 0);
        int shownAfter = window is not null && screen.Samples == 0 ? LastToShow(list.Passes) : -1;
        var passes = list.Passes;
        Span<bool> skipped = stackalloc bool[passes.Length];
        for (int i = 0; i < passes.Length; i++)
        {
            ref readonly var pass = ref passes[i];
            skipped[i] = pass.Hidden && !_textures.LacksAny(pass.Sky?.Picture)
                && !_surfaces.BringsNew(list.Calls.Slice(pass.FirstCall, pass.CallCount));
        }

        _surfaces.Upload(list);
        (_pendingFill, _pendingDepth) = (Color.Black, true);
        for (int i = 0; i < passes.Length; i++)
        {
            ref readonly var pass = ref passes[i];
            if (skipped[i])
                continue;
            var target = pass.Target is null ? screen : _textures.TargetOf(pass.Target);
            var shownOn = i == shownAfter ? window : null;
            Paint(pass, list.Calls.Slice(pass.FirstCall, pass.CallCount), target, target == screen, shownOn);
            if (target != screen)
                target.Resolve();
            if (shownOn is not null)
                (screen, _pendingFill, _pendingDepth) = (shownOn, null, true);
        }

        if (_pendingFill is not null)
        {
            screen.Bind();
            RenderTarget.Clear(_pendingFill, depth: false);
        }

        screen.Resolve();
        return screen;
    }

    /// <summary>
    /// The last pass that blooms on the screen, if all that follows it on the screen wipes depth first and reads no
    /// picture back; otherwise -1.
    /// </summary>
    private static int LastToShow(ReadOnlySpan<DrawPass> passes)
    {
        for (int i = passes.Length - 1; i >= 0; i--)
        {
            if (passes[i].Target is not null)
                continue;
            if (passes[i].Bloom is not null)
                return passes[i].Camera is { CommandLists.Count: > 0 } ? -1 : i;
            if (passes[i].Clear == CameraClear.Nothing || passes[i].Camera is { CommandLists.Count: > 0 })
                return -1;
        }

        return -1;
    }

    /// <summary>The colour that a pass fills its target with, if any, and whether it wipes depth.</summary>
    private static (Color? Fill, bool Depth) ClearOf(in DrawPass pass)
    {
        var background = pass.Background;
        if (pass.Bloom is not null)
            background = background.WithAlpha(0);
        else if (pass.Target is not null)
            background = (background * background.A).WithAlpha(background.A);
        bool fillsColor = pass.Clear is CameraClear.Color or CameraClear.Sky && pass.Sky is null;
        return (fillsColor ? background : null, pass.Clear != CameraClear.Nothing);
    }

    /// <summary>
    /// Wipes the target as the pass asks. On the screen, what the pass does not need yet is put off; a pass that draws
    /// nothing only adds to that.
    /// </summary>
    /// <returns>Whether the pass has anything to draw.</returns>
    private bool Clear(in DrawPass pass, ReadOnlySpan<DrawCall> calls, bool isScreen)
    {
        var (fill, depth) = ClearOf(pass);
        if (!isScreen)
        {
            RenderTarget.Clear(fill, depth);
            return true;
        }

        _pendingFill = fill ?? _pendingFill;
        _pendingDepth |= depth;
        bool hasCommands = pass.Camera is { CommandLists.Count: > 0 };
        if (calls.IsEmpty && pass.Sky is null && pass.Bloom is null && !hasCommands)
            return false;

        // The sky fills whatever the opaque things leave, once depth has been wiped.
        bool coversAll = pass.Sky is not null && depth;
        bool usesDepth = pass.OpaqueCalls > 0 || pass.Sky is not null || pass.Clear == CameraClear.Nothing;
        foreach (ref readonly var call in calls)
            usesDepth |= call.Look.DepthWrite;
        bool wipesDepth = _pendingDepth && usesDepth;
        Color? wipeFill = coversAll ? null : _pendingFill;
        if (wipeFill is not null || wipesDepth)
            RenderTarget.Clear(wipeFill, wipesDepth);
        _pendingFill = null;
        _pendingDepth &= !wipesDepth;
        return true;
    }

    private void Paint(
        in DrawPass pass, ReadOnlySpan<DrawCall> calls, RenderTarget target, bool isScreen, RenderTarget? shownOn)
    {
        var view = new ViewValues(pass, target);
        int skyPicture = _textures.IdOf(pass.Sky?.Picture);
        target.Bind();
        if (!Clear(pass, calls, isScreen))
            return;
        _surfaces.Draw(calls[..pass.OpaqueCalls], pass, view, target, depthMatters: true);
        if (pass.Sky is { } sky)
            _sky.Draw(sky, skyPicture, pass, view);
        _surfaces.Draw(
            calls[pass.OpaqueCalls..], pass, view, target, pass.OpaqueCalls > 0 || pass.Clear == CameraClear.Nothing);

        if (pass.Camera is null)
            return;
        _post.RunCommands(pass.Camera, RenderStage.BeforeImageEffects, target);
        if (pass.Bloom is not null)
            _post.ApplyBloom(pass.Bloom, target, restoreAlpha: pass.Target is not null, shownOn);
        _post.RunCommands(pass.Camera, RenderStage.AfterImageEffects, target);
    }
}
