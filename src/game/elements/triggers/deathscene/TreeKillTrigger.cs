namespace VL2;

/// <summary>A tree that falls on the role where it met a special death within the zone's reach.</summary>
public sealed class TreeKillTrigger : DeathSceneTrigger<GameFailEventArgs>
{
    private const string FallClip = "anim01";

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The farthest past the zone that a death is staged here.</summary>
        public float ValidDistance;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref ValidDistance);
    }

    public TriggerData data;
    public ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        anim ??= GetComponentInChildren<ClipPlayer>();
        anim?.SceneObject.SetActive(false);
        base.OnPlaced();
    }

    protected override void OnRecycled()
    {
        if (anim.Exists())
            Rewind(anim, FallClip);
        base.OnRecycled();
    }

    protected override void OnDeath(GameFailEventArgs fail)
    {
        if (fail is not { FailType: GameFailEventArgs.GameFailType.Special } || !anim.Exists())
            return;
        var distance = RoleDistance;
        if (distance > 0 && distance <= data.ValidDistance)
            Stage(anim, FallClip, fail.DiePosition);
    }
}
