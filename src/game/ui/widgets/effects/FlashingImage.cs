namespace VL2;

/// <summary>The base of widgets whose image is unseen until it fades in, stays a while and fades out.</summary>
public abstract class FlashingImage : Component
{
    private float fadeTime;

    private protected abstract Image Flashed { get; }

    protected override void OnCreate() => Flashed.Alpha = 0;

    protected override void OnDestroy() => CancelCalls(DoFadeOut);

    private protected void Flash(float time, float fadeTime)
    {
        this.fadeTime = fadeTime;
        Flashed.Alpha = 0;
        Tween.DefaultEase = Ease.Linear;
        Flashed.TweenAlpha(1, fadeTime);
        CallAfter(time, DoFadeOut);
    }

    private void DoFadeOut() => Flashed.TweenAlpha(0, fadeTime);
}
