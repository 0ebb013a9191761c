namespace VL2;

/// <summary>Black sand: a fall to death within its reach becomes a sinking into the sand.</summary>
public sealed class BlackSandTrigger : DeathSceneTrigger<DropDieEventArgs>
{
    private const string SinkClip = "XiaoWangZi_BlackSand_Dead";

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The farthest past the zone that a death is staged here; a death before it always is.</summary>
        public float ValidDistance;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref ValidDistance);
    }

    public TriggerData data;
    public ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        anim ??= Transform.Find("model/BlackSand_Dead_2")?.GetComponent<ClipPlayer>();
        anim?.SceneObject.SetActive(false);
        base.OnPlaced();
    }

    protected override void OnRecycled()
    {
        if (anim.Exists())
            Rewind(anim, SinkClip);
        base.OnRecycled();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Color = Color.White;
        DebugDraw.Sphere(Position, 0.5f);
    }

    // The fall under way then ends as a special death, which the role checks after this event.
    protected override void OnDeath(DropDieEventArgs drop)
    {
        if (!anim.Exists() || RoleDistance > data.ValidDistance)
            return;
        Stage(anim, SinkClip, drop.DiePosition);
        BaseRole.theBall?.SetSpecialDieFlag(ifTreeKill: true, ifPlayRoleEff: true);
    }
}
