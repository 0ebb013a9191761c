/*
 * Checks how the device manager turns the facts of a device into a quality tier and a frame rate,
 * and how a chosen quality changes the picture. The facts are set first, because Init works from
 * them.
 */
namespace Veloria.Tests.Game;

public sealed class DeviceManagerTests : ModuleTest
{
    public DeviceManagerTests() => Launch();

    /// <summary>
    /// Neighbouring rows differ in what decides the tier: 1024 MB against 1025, or two cores
    /// against four. The two lowest tiers run at 30 frames and the others at 60, though the display
    /// offers 60 in every row.
    /// </summary>
    [Theory]
    [InlineData(1024, 512, 8, 1920, DeviceQuality.FAST, 30)]
    [InlineData(1025, 512, 8, 1920, DeviceQuality.LOW, 30)]
    [InlineData(4096, 256, 4, 1920, DeviceQuality.LOW, 30)]
    [InlineData(4096, 512, 2, 1920, DeviceQuality.NORMAL, 60)]
    [InlineData(4096, 512, 4, 1920, DeviceQuality.MID, 60)]
    [InlineData(8192, 512, 8, 1600, DeviceQuality.MID, 60)]
    [InlineData(6144, 512, 6, 1920, DeviceQuality.HIGTH, 60)]
    public void A_device_gets_its_tier_and_frame_rate(
        int memory, int graphicsMemory, int cores, int height, DeviceQuality tier, int frameRate)
    {
        var facts = Device.Facts;
        (facts.MemoryMB, facts.GraphicsMemoryMB, facts.ProcessorCount) = (memory, graphicsMemory, cores);
        facts.Display = new(1080, height, 60);
        DeviceManager.Instance.Init();
        Assert.Equal((tier, frameRate), (DeviceManager.Instance.QualityLevel, Mod.Core.FrameRate));
    }

    [Fact]
    public void A_weak_device_can_be_given_the_best_picture_but_keeps_its_frame_rate()
    {
        Device.Facts.MemoryMB = 2048;
        var bloom = new SceneObject("Camera").AddComponent<Bloom>();
        DeviceManager.Instance.Init();
        // The component is registered after Init and must take on the current tier at once, so the
        // bloom goes off without another change of quality.
        DeviceManager.Instance.RegisterToDeviceManager(bloom);
        Assert.Equal((false, 100), (bloom.Enabled, Quality.ShaderDetail));

        // Choosing the best tier switches the registered bloom back on and raises the shader
        // detail from 100 to 300, but the 30 frames set for this device by Init must stay.
        DeviceManager.Instance.SetGameQuality(DeviceQuality.HIGTH);
        Assert.Equal((true, 300, 4, 30), (bloom.Enabled, Quality.ShaderDetail, Quality.Level, Mod.Core.FrameRate));
    }
}
