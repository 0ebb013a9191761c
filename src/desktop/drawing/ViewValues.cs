namespace Veloria.Desktop;

/// <summary>What all shaders know of one pass; common.glsl names the same vectors in the same order.</summary>
internal readonly struct ViewValues
{
    private readonly Matrix4x4 _viewProjection;
    private readonly Vector4 _eye, _bend, _bendAhead;
    private readonly Vector4 _toLight, _lightColor, _ambientSky, _ambientEquator, _ambientGround;
    private readonly Vector4 _fogColor, _zenith, _ground, _fogRangeAndPixelSize;

    public ViewValues(in DrawPass pass, RenderTarget target)
    {
        _viewProjection = pass.ViewProjection;
        _eye = new Vector4(pass.Eye, Clock.UnscaledTime);
        (_bend, _bendAhead) = (pass.Bend.Values, pass.Bend.Ahead.AsVector4());

        if (Rendering.Current.Light is { } light)
        {
            _toLight = new Vector4(-light.Transform.Forward, 1 - Scalar.Clamp01(light.ShadowStrength));
            _lightColor = light.Color.ToVector() * light.Intensity;
        }

        var air = Atmosphere.Current;
        _ambientSky = air.AmbientSky.ToVector();
        _ambientEquator = air.AmbientEquator.ToVector();
        _ambientGround = air.AmbientGround.ToVector();
        _fogColor = air.FogColor.ToVector() with { W = pass.Sky?.Spread ?? 0 };
        _zenith = (pass.Sky?.Zenith ?? air.FogColor).ToVector();
        _ground = (pass.Sky?.Ground ?? air.FogColor).ToVector();

        // A flat view has no distance: the effects on a screen must not vanish in the fog of the level behind it.
        bool isFoggy = air.Fog && pass.Camera is { Orthographic: false };
        float perUnit = isFoggy ? 1 / MathF.Max(air.FogEnd - air.FogStart, 1e-3f) : 0;
        _fogRangeAndPixelSize = new Vector4(air.FogStart, perUnit, 1f / target.Width, 1f / target.Height);
    }
}
