namespace VL2;

/// <summary>Scenery that fades its emission strength alone.</summary>
public sealed class ChangeEmissionTrigger : EmissionFadeEffect
{
    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>Seconds; none sets the target at once.</summary>
        public float LerpTime;

        /// <summary>Where the marker stood when the level was written; only the tools read it.</summary>
        public Vector3 BeginPos;

        public float DefaultEmission, TargetEmission;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref LerpTime);
            bytes.Field(ref BeginPos);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override float BeginDistance => data.BeginDistance;

    protected override float ResetDistance => data.ResetDistance;

    /// <summary>Five boxed floats: the three distances and times, then the two strengths.</summary>
    /// <exception cref="InvalidCastException">A value is not a float.</exception>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(EnemyData.BeginDistance), nameof(EnemyData.ResetDistance), nameof(EnemyData.LerpTime),
        nameof(EnemyData.DefaultEmission), nameof(EnemyData.TargetEmission));

    public static void SetColor(float percent, float begin, float target, Material? material) =>
        material?.SetFloat(MaterialProperty.Emission, Scalar.Mix(begin, target, percent));

    protected override void ShowRest() => modelMat?.SetFloat(MaterialProperty.Emission, data.DefaultEmission);

    protected override void Fade(float seconds) => SetColor(
        data.LerpTime > 0 ? seconds / data.LerpTime : 1, data.DefaultEmission, data.TargetEmission, modelMat);

    protected override void MarkBegin(Vector3 position, float distance) =>
        (data.BeginPos, data.BeginDistance) = (position, distance);
}
