/*
 * Checks that textures with equal PNG bytes and the same filter share one upload, and how pixels
 * are laid out before they go to the graphics card. The first test takes its PNGs from captures of
 * a window cleared to red and to blue. The second works on plain arrays and opens no window.
 */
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
        // The spread copies the bytes into a second array, so the shared id has to come from equal
        // content, not from the same reference.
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

    [Fact]
    public void A_picture_is_made_ready_bottom_row_first_with_colours_times_alpha_and_each_level_the_mean_of_four()
    {
        byte[] topFirst = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 255, 255, 255, 64];

        var levels = GpuTexture.Prepare(Texture.FromPixels(2, 2, topFirst))!;

        Assert.Equal([0, 0, 0, 0, 64, 64, 64, 64, 255, 0, 0, 255, 0, 128, 0, 128], levels.Pixels[0]);
        // Red is (0 + 64 + 255 + 0) / 4 = 79.75, stored as 80; alpha is 447 / 4 = 111.75, stored
        // as 112.
        Assert.Equal([80, 48, 16, 112], levels.Pixels[1]);
        Assert.Equal([(2, 2), (1, 1)], [levels.Size(0), levels.Size(1)]);
    }
}
