namespace VL2;

/// <summary>Scenery that fades its emission colour; each colour's alpha is the emission strength.</summary>
public sealed class RockStarEffect : EmissionFadeEffect
{
    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>Seconds.</summary>
        public float LerpTime;

        /// <summary>Where the marker stood when the level was written; only the tools read it.</summary>
        public Vector3 BeginPos;

        public Color DefaultEmission, TargetEmission;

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

    /// <summary>Three floats, then two colours, all boxed.</summary>
    /// <exception cref="InvalidCastException">A value is not of its field's type.</exception>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(EnemyData.BeginDistance), nameof(EnemyData.ResetDistance), nameof(EnemyData.LerpTime),
        nameof(EnemyData.DefaultEmission), nameof(EnemyData.TargetEmission));

    /// <summary>Mixes the colours, and their alphas as the strength; past the fade's end it holds the target.</summary>
    public static void SetColor(float percent, Color begin, Color target, Material? material)
    {
        if (material is null)
            return;
        material.SetColor(MaterialProperty.EmissionColor, Color.Mix(begin, target, percent));
        material.SetFloat(MaterialProperty.Emission, Scalar.Mix(begin.A, target.A, percent));
    }

    // The strength as well as the colour: a reused element would otherwise begin at the last fade's strength.
    protected override void ShowRest()
    {
        modelMat?.SetColor(MaterialProperty.EmissionColor, data.DefaultEmission);
        modelMat?.SetFloat(MaterialProperty.Emission, data.DefaultEmission.A);
    }

    protected override void Fade(float seconds)
    {
        if (data.LerpTime > 0)
            SetColor(seconds / data.LerpTime, data.DefaultEmission, data.TargetEmission, modelMat);
    }

    protected override void MarkBegin(Vector3 position, float distance) =>
        (data.BeginPos, data.BeginDistance) = (position, distance);
}
