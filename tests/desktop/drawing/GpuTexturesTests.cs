using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class GpuTexturesTests : WindowTest
{
    [Fact]
    public void Assets_of_one_picture_share_its_upload_until_the_last_of_them_goes()
    {
        using var window = OpenWindow();
        var camera = Stage.Camera(camera => camera.BackgroundColor = Color.Red);
        byte[] red = window.Capture().ToPng();
        camera.BackgroundColor = Color.Blue;
        byte[] blue = window.Capture().ToPng();
        var textures = new GpuTextures(samples: 0);
        var (first, second) = (Texture.FromPng(red), Texture.FromPng([.. red]));

        int shared = textures.IdOf(first);
        Assert.Equal(shared, textures.IdOf(second));
        Assert.NotEqual(shared, textures.IdOf(new Texture { Png = red, Filter = TextureFilter.Point }));
        Assert.NotEqual(shared, textures.IdOf(Texture.FromPng(blue)));

        first.Destroy();
        RunFor(FrameSeconds);
        textures.Sweep();
        Assert.Equal(shared, textures.IdOf(second));
        Assert.Equal(shared, textures.IdOf(Texture.FromPng(red)));
    }
}
