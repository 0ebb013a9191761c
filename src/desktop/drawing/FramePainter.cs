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

    /// <returns>The finished picture, good until the next call.</returns>
    public RenderTarget Paint(DrawList list, int width, int height)
    {
        if (++_frames % FramesBetweenSweeps == 0)
        {
            _textures.Sweep();
            _surfaces.Sweep();
            _post.Sweep();
        }

        var screen = RenderTarget.Fit(ref _screen, width, height, hasDepth: true, Quality.SmoothEdges ? _samples : 0);
        _surfaces.Upload(list);
        screen.Bind();
        RenderTarget.Clear(Color.Black, depth: true);
        foreach (ref readonly var pass in list.Passes)
        {
            var target = pass.Target is null ? screen : _textures.TargetOf(pass.Target);
            Paint(pass, list.Calls.Slice(pass.FirstCall, pass.CallCount), target);
            if (target != screen)
                target.Resolve();
        }

        screen.Resolve();
        return screen;
    }

    private static void Clear(in DrawPass pass)
    {
        var background = pass.Background;
        if (pass.Bloom is not null)
            background = background.WithAlpha(0);
        else if (pass.Target is not null)
            background = (background * background.A).WithAlpha(background.A);
        bool fillsColor = pass.Clear is CameraClear.Color or CameraClear.Sky && pass.Sky is null;
        RenderTarget.Clear(fillsColor ? background : null, depth: pass.Clear != CameraClear.Nothing);
    }

    private void Paint(in DrawPass pass, ReadOnlySpan<DrawCall> calls, RenderTarget target)
    {
        var view = new ViewValues(pass, target);
        int skyPicture = _textures.IdOf(pass.Sky?.Picture);
        target.Bind();
        Clear(pass);
        _surfaces.Draw(calls[..pass.OpaqueCalls], pass, view, target, depthMatters: true);
        if (pass.Sky is { } sky)
            _sky.Draw(sky, skyPicture, pass, view);
        _surfaces.Draw(
            calls[pass.OpaqueCalls..], pass, view, target, pass.OpaqueCalls > 0 || pass.Clear == CameraClear.Nothing);

        if (pass.Camera is null)
            return;
        _post.RunCommands(pass.Camera, RenderStage.BeforeImageEffects, target);
        if (pass.Bloom is not null)
            _post.ApplyBloom(pass.Bloom, target, restoreAlpha: pass.Target is not null);
        _post.RunCommands(pass.Camera, RenderStage.AfterImageEffects, target);
    }
}
