/*
 * Sets angle and width once on a fresh copy of the image's material, then tweens the percent
 * linearly from start to end.
 */
namespace VL2;

/// <summary>Sweeps a shine once across its image, which needs a shine material.</summary>
public sealed class ImageShine : Component
{
    internal const string PercentProperty = "_Percent", AngleProperty = "_Angle", WidthProperty = "_Width";

    public float time, start, end, angle, width;

    private Tween? shineTweener;

    public void StartShine()
    {
        if (!TryGetComponent<Image>(out var image))
            return;
        // The copy keeps the sweep off other images that share the material.
        var material = image.Material = new Material(image.Material);
        material.SetFloat(AngleProperty, angle);
        material.SetFloat(WidthProperty, width);
        // A sweep still running would go on writing to the previous copy.
        shineTweener?.Kill();
        shineTweener = Tween.Float(start, end, time, percent => material.SetFloat(PercentProperty, percent))
            .WithEase(Ease.Linear);
    }

    protected override void OnDestroy() => shineTweener?.Kill();
}
