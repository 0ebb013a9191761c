/*
 * Fills two images in step from start to end, while the base class fades the second in at once and
 * out when the fill time has passed.
 */
namespace VL2;

/// <summary>A bar that glows while it fills.</summary>
public sealed class IncreaseSlider : FlashingImage
{
    public Image slider = null!, sliderFade = null!;

    private protected override Image Flashed => sliderFade;

    public void StartIncrease(float start, float end, float time, float fadeTime)
    {
        slider.FillAmount = sliderFade.FillAmount = start;
        Flash(time, fadeTime);
        slider.TweenFill(end, time);
        sliderFade.TweenFill(end, time);
    }
}
