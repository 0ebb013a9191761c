namespace VL2;

/// <summary>A pillar that dissolves as the role runs on, and stays deadly however far it has gone.</summary>
public sealed class DissolveEnemy : BaseEnemy
{
    public const string DissolutionStrengthVal = "_Tex_strength";
    public const string TriggerPointName = "triggerPoint";

    private const string ModelName = "model";

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance;

        /// <summary>The strength at rest and at the start, and at the end.</summary>
        public float BeginPercent, TargetPercent;

        /// <summary>The stretch of track over which it dissolves; none holds the begin strength.</summary>
        public float DissolveScaler;

        public Vector3 BeginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref BeginPercent);
            bytes.Field(ref TargetPercent);
            bytes.Field(ref DissolveScaler);
            bytes.Field(ref BeginPos);
        }
    }

    public EnemyData data;

    /// <summary>The template may give one; else the model's own instance, so only this pillar dissolves.</summary>
    public Material? modelMat;

    public Transform? triggerPoint;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    private Transform? Marker => triggerPoint ??= Transform.Find(TriggerPointName);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        modelMat ??= Transform.Find(ModelName)?.GetComponentInChildren<MeshRenderer>()?.Material;
        PlayByPercent(0);
    }

    public override float GetPercent(float distance) => data.DissolveScaler == 0 ? 0 : distance / data.DissolveScaler;

    public override void PlayByPercent(float percent) =>
        modelMat?.SetFloat(DissolutionStrengthVal, Scalar.Mix(data.BeginPercent, data.TargetPercent, percent));

    public override void UpdateElement()
    {
        var distance = RoleDistance - data.BeginDistance;
        if (commonState == CommonState.Active)
        {
            var percent = GetPercent(distance);
            PlayByPercent(percent);
            if (percent >= 1)
                commonState = CommonState.InActive;
        }
        else if (commonState == CommonState.None && distance >= 0)
        {
            commonState = CommonState.Active;
        }
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlayByPercent(0);
        commonState = CommonState.None;
    }

    /// <summary>The four numbers of the record, as boxed floats.</summary>
    /// <exception cref="InvalidCastException">A value is not a float.</exception>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(EnemyData.BeginDistance), nameof(EnemyData.BeginPercent), nameof(EnemyData.TargetPercent),
        nameof(EnemyData.DissolveScaler));

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        TrackMarker.Draw(Marker, Color.Green);
    }

    protected override void OnRecordRead() => Marker?.Position = data.BeginPos;

    protected override void OnRecordWriting()
    {
        if (Marker is { } marker)
            (data.BeginPos, data.BeginDistance) = (marker.Position, TrackMarker.DistanceOf(this, marker));
    }
}
