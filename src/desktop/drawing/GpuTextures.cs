namespace Veloria.Desktop;

/// <summary>The device's side of every texture in use, drawn or loaded.</summary>
internal sealed class GpuTextures(int samples)
{
    private readonly GpuCache<Texture, GpuTexture> _pictures = new(texture => new GpuTexture(texture));

    private readonly GpuCache<RenderTexture, RenderTarget> _targets =
        new(texture => new RenderTarget(texture.Width, texture.Height, hasDepth: true, samples));

    public RenderTarget TargetOf(RenderTexture texture) => _targets[texture];

    /// <summary>Uploads the texture if need be, which changes what is bound.</summary>
    public int IdOf(Texture? texture) => texture switch
    {
        null => 0,
        RenderTexture drawn => _targets[drawn].Texture,
        _ => _pictures[texture].Id,
    };

    public void Sweep()
    {
        _pictures.Sweep();
        _targets.Sweep();
    }
}
