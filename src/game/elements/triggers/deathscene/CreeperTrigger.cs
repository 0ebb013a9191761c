namespace VL2;

/// <summary>A creeping plant that fades in as the role runs towards and past it.</summary>
public sealed class CreeperTrigger : BaseTriggerBox
{
    public const string FadeProperty = "_FadeIn";

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>How far past the zone the fade starts.</summary>
        public float BeginDistance;

        /// <summary>Over how much running the fade goes from nothing to whole, before scaling.</summary>
        public float MoveDistance;

        public float SpeedScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref MoveDistance);
            bytes.Field(ref SpeedScaler);
        }
    }

    public TriggerData data;
    public Material? creeperMat;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        creeperMat = Transform.Find("model")?.GetComponentInChildren<MeshRenderer>()?.Material;
        PlayByPercent(0);
    }

    protected override void OnRecycled()
    {
        PlayByPercent(0);
    }

    public override void UpdateElement() => PlayByPercent(GetPercent(RoleDistance - data.BeginDistance));

    // A fade of no length is whole as soon as it begins.
    public override float GetPercent(float distance) => data.MoveDistance == 0
        ? distance >= 0 ? 1 : 0
        : Scalar.Clamp01(data.SpeedScaler * distance / data.MoveDistance);

    public override void PlayByPercent(float percent) => creeperMat?.SetFloat(FadeProperty, percent);
}
