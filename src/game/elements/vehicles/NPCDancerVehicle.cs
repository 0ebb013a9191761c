namespace VL2;

/// <summary>
/// A dancing partner on the track: it waits as the role comes near, and at a touch takes the role into its dance for
/// as long as the dance lasts, then lets it run on.
/// </summary>
public sealed class NPCDancerVehicle : BaseVehicle
{
    public const string WaitAnimName = "anim01";
    public const string CollideAnimName = "anim02";

    public enum Status
    {
        eNone = 0,
        eWait = 1,
        eMove = 2,
        eDepart = 3,
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>How far past the partner, in grid z, the role is when it starts waiting; negative is short of it.</summary>
        public float BeginDistance;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref BeginDistance);
    }

    public TriggerData data;
    public Status currentStatus;

    private ClipPlayer? anim;
    private BoxVolume? _volume;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    // The role keeps facing the way it runs while it dances.
    public override float VehicleRotateSpeed => 0;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        anim = GetComponentInChildren<ClipPlayer>();
        _volume = colider?.GetComponent<BoxVolume>();
        currentStatus = Status.eNone;
        Sweeps(true);
    }

    // The dance turns the role's seat and turns and lifts the partner, which the swaying clip does not pose: rest on the
    // dance's first frame before the sway's, or a partner reset mid-dance stands turned and raised.
    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentStatus = Status.eNone;
        Sweeps(true);
        PlayAnim(anim, CollideAnimName, false);
        PlayAnim(anim, false);
    }

    public override void UpdateElement()
    {
        switch (currentStatus)
        {
            case Status.eNone when RoleDistance >= data.BeginDistance:
                PlayAnim(anim, WaitAnimName, true);
                currentStatus = Status.eWait;
                break;
            case Status.eMove when !(anim.Exists() && anim.IsPlaying):
                Depart();
                BaseRole.theBall?.DepartVehicle(false);
                break;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || currentStatus != Status.eWait)
            return;
        PlayAnim(anim, CollideAnimName, true);
        AddToBall(ball);
        ball.TriggerRolePlayAnim(BaseRole.AnimType.DanceWithNPC, true);
        currentStatus = Status.eMove;
    }

    // Done with this role: when the dance ends later, it must not take the role off whatever it rides by then.
    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        base.DepartFromBall(ball, ifDestroy);
        Depart();
    }

    private void Depart()
    {
        currentStatus = Status.eDepart;
        Sweeps(false);
    }

    /// <summary>
    /// A partner that has danced stands where it is and takes no one else, so its volume need not search for contacts
    /// of its own: the role's volume still meets it. Like every ride it stays live until a reset, and a long level
    /// would otherwise leave one searching volume for each partner behind the role.
    /// </summary>
    private void Sweeps(bool searching)
    {
        if (_volume is not null)
            _volume.IsMover = searching;
    }
}
