/*
 * Uses commonState as a one-shot latch: None means ready, the first touch by role or companion
 * moves it to Active, and placing or recycling the element makes it ready again.
 */
namespace VL2;

/// <summary>A spot that gives the role a mood face the first time it runs through; the companion uses it up.</summary>
public sealed class RoleChangeMoodByEvent : BaseEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public BaseRole.MoodFaceType moodFaceType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref moodFaceType);
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        Mod.Event.Fire(this, RoleChangeMoodEventArgs.Make(RoleChangeMoodEventArgs.TargetType.Role, data.moodFaceType));
        commonState = CommonState.Active;
    }

    /// <summary>
    /// Spends the spot without firing the mood event, so a role arriving after the companion gets
    /// no face from it.
    /// </summary>
    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider)
    {
        if (commonState == CommonState.None)
            commonState = CommonState.Active;
    }
}
