namespace VL2;

/// <summary>Shows an image for a while.</summary>
public sealed class ImageFade : FlashingImage
{
    public Image target = null!;

    private protected override Image Flashed => target;

    /// <summary>Fades in now, and out after <paramref name="time"/> seconds.</summary>
    public void StartFade(float time, float fadeTime) => Flash(time, fadeTime);
}
