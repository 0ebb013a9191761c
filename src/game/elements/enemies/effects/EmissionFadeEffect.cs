namespace VL2;

/// <summary>Scenery whose particles start and whose glow fades in over a set time once the role passes.</summary>
/// <remarks>Further on the particles stop and the glow stays where it got to until the element is recycled.</remarks>
public abstract class EmissionFadeEffect : BaseEnemy
{
    private const string TriggerPointName = "triggerPoint";

    private const string ModelName = "model";

    /// <summary>The material that glows; the template may give one, else the model's own instance is taken.</summary>
    public Material? modelMat;

    /// <summary>Seconds since the fade began.</summary>
    public float currentPlayTime;

    public override bool IfRebirthRecord => false;

    protected abstract float BeginDistance { get; }

    protected abstract float ResetDistance { get; }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        modelMat ??= Transform.Find(ModelName)?.GetComponent<MeshRenderer>()?.Material;
        ShowRest();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        if (modelMat is not null)
            ShowRest();
    }

    public override void UpdateElement()
    {
        switch (PlayBetween(BeginDistance, ResetDistance))
        {
            case PlayStep.Began or PlayStep.Stopped:
                currentPlayTime = 0;
                break;
            case PlayStep.Playing:
                currentPlayTime += Clock.Delta;
                Fade(currentPlayTime);
                break;
        }
    }

    public override void OnTriggerPlay() => PlayParticle();

    public override void OnTriggerStop() => StopParticle();

    public override void OnDrawGizmos() => TrackMarker.Draw(Transform.Find(TriggerPointName), Color.Red);

    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerPointName) is { } marker)
            MarkBegin(marker.Position, TrackMarker.DistanceOf(this, marker));
    }

    /// <summary>Keeps where the marker stands and how far along the track that is.</summary>
    protected abstract void MarkBegin(Vector3 position, float distance);

    /// <summary>Puts the glow at rest.</summary>
    protected abstract void ShowRest();

    /// <summary>Shows the glow a number of seconds into the fade.</summary>
    protected abstract void Fade(float seconds);
}
