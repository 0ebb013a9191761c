namespace VL2;

/// <summary>A trigger whose record places and sizes the volume on its child "collider".</summary>
public abstract class ShapedTrigger : BaseTriggerBox
{
    /// <summary>The shape as the record holds it.</summary>
    protected abstract VolumeShape Shape { get; set; }

    private BoxVolume? Volume => field ??= Transform.Find(ColliderName)?.GetComponent<BoxVolume>();

    protected override void OnPlaced()
    {
        OnRecordRead();
    }

    protected override void OnRecordRead() => Shape.ApplyTo(Volume);

    protected override void OnRecordWriting()
    {
        if (Volume is { } volume)
            Shape = VolumeShape.Of(volume);
    }
}
