/*
 * Replays the role's recorded positions with a delay, so that a companion walks the same path
 * behind it. TriggerEnter starts the recording, and UpdateElement then queues the ball's position
 * on each update until the role is BeginDistance past the box. From then on each update adds one
 * position and walks one, so the queue keeps its length, and that length is the delay. A detach
 * event stops the adding; the rest is walked out and the companion hidden. OnRecycled empties the
 * queue and goes back to None, the only state in which TriggerEnter acts.
 */
namespace VL2;

/// <summary>
/// Carries a hidden companion that appears as the role passes and then walks the role's very steps a little behind
/// it: the whole box moves, with the companion as its child.
/// </summary>
public sealed class CoupleFollowTrigger : BaseTriggerBox
{
    public const string ModelNode = "role";

    private const string MarkerNode = "triggerPoint";

    // Room in the queue for each unit of rail speed over the start distance; only a hint for its first size.
    private const int FramesOfRoom = 61;

    private static readonly Vector3 MarkerSize = new(1, 0.1f, 0.1f);

    public TriggerData m_data;
    public FollowState m_state;
    public Queue<Vector3> m_cacheRolePosition = new();
    public StateAnimator? m_coupleAnimator;
    public SceneObject? m_couple;

    /// <summary>
    /// CaptureFollow saves the number and RestoreFollow casts it back. None and EndFollow have no
    /// case in UpdateElement, so the box rests in both.
    /// </summary>
    public enum FollowState { None = 0, RoleEnter = 1, Following = 2, RoleOut = 3, EndFollow = 4 }

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(CaptureFollow, RestoreFollow, ResumeFollow);

    private Transform? Marker => Transform.Find(MarkerNode);

    protected override void OnPlaced()
    {
        m_state = FollowState.None;
        m_cacheRolePosition = new(CapacityHint());
        // The search takes in inactive objects, because the companion may already be hidden when
        // it runs.
        m_coupleAnimator = GetComponentInChildren<StateAnimator>(includeInactive: true);
        m_couple = Transform.Find(ModelNode)?.SceneObject;
        m_couple?.SetActive(false);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // A second touch must not put a companion that is already walking back to RoleEnter.
        if (m_state != FollowState.None)
            return;
        m_state = FollowState.RoleEnter;
        m_couple?.SetActive(true);
        // The enum member's name is the animator's state name, so renaming a member changes the
        // clip asked for.
        m_coupleAnimator?.Play(m_data.FirstAnimType.ToString());
    }

    public override void UpdateElement()
    {
        switch (m_state)
        {
            case FollowState.RoleEnter:
                m_cacheRolePosition.Enqueue(BaseRole.BallPosition);
                // StepOn is not called in this state, so the distance counts from where the box
                // stood: with the box at grid z 10 and BeginDistance 3, following begins once the
                // role is at 13. If 30 positions are queued by then, the companion stays 30
                // updates behind.
                if (GridZ(BaseRole.BallPosition) - GridZ(Transform.Position) >= m_data.BeginDistance)
                    m_state = FollowState.Following;
                break;
            case FollowState.Following:
                // Added before the step, so that Dequeue finds a position even if the queue was
                // empty.
                m_cacheRolePosition.Enqueue(BaseRole.BallPosition);
                StepOn();
                break;
            // Must be tested before the plain RoleOut case, since Dequeue throws on an empty
            // queue. The companion is hidden one update after its last step.
            case FollowState.RoleOut when m_cacheRolePosition.Count == 0:
                m_state = FollowState.EndFollow;
                m_couple?.SetActive(false);
                break;
            case FollowState.RoleOut:
                StepOn();
                break;
        }
    }

    public void CouplePlayAnim(string stateName) => m_coupleAnimator?.Play(stateName);

    protected override void OnRecycled()
    {
        m_state = FollowState.None;
        if (m_couple is not null)
        {
            m_couple.SetActive(false);
            m_couple.Transform.LocalPosition = Vector3.Zero;
        }

        m_cacheRolePosition.Clear();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (Marker is not { } marker)
            return;
        var color = DebugDraw.Color;
        DebugDraw.Color = Color.Green;
        DebugDraw.Box(marker.Position, MarkerSize);
        DebugDraw.Color = color;
    }

    /// <summary>The follower sets off the animation marks that it walks through.</summary>
    protected override void OnContactEnter(BoxVolume other) =>
        other.SceneObject.GetGameComponent<CoupleAnimatorTrigger>()?.SendCue();

    protected override void OnRecordRead()
    {
        if (Marker is { } marker)
            marker.Position = m_data.BeginPos;
    }

    protected override void OnRecordWriting()
    {
        if (Marker is not { } marker)
            return;
        // Both fields are taken from the marker at each writing; without a marker the values
        // already held are written.
        m_data.BeginPos = marker.Position;
        m_data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }

    /// <summary>
    /// Gives 0, from which the queue grows by itself, when there is no rail or no positive distance
    /// to divide by. The clamp holds the hint to 65536 at most.
    /// </summary>
    private int CapacityHint() =>
        m_data.BeginDistance > 0 && Railway.theRailway is { } rail
            ? (int)Math.Clamp(rail.SpeedForward / m_data.BeginDistance * FramesOfRoom, 0, 1 << 16)
            : 0;

    private void StepOn()
    {
        Transform.Position = m_cacheRolePosition.Dequeue();
        // Two equal points give no direction to look in, and after the last point there is no next
        // one; either way the box keeps its heading.
        if (m_cacheRolePosition.TryPeek(out var next) && next != Transform.Position)
            Transform.LookAt(next, Vector3.Up);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileRunning<CoupleDetachEventArgs>(OnCoupleDetach);
        ListenWhileRunning<CoupleThiefAnimEventArgs>(OnCouplePlayAnim);
    }

    /// <summary>
    /// Takes effect from whatever state the box is in: during RoleEnter the companion sets off at
    /// once with what is queued.
    /// </summary>
    private void OnCoupleDetach(CoupleDetachEventArgs e) => m_state = FollowState.RoleOut;

    private void OnCouplePlayAnim(CoupleThiefAnimEventArgs e)
    {
        if (e is { Receiver: CoupleAnimReceiverType.eFollower } cue && m_coupleAnimator is not null)
            m_coupleAnimator.Play(((CoupleThiefAnim)cue.AnimType).ToString());
    }

    /// <summary>
    /// Of the queue only the length and the oldest position are kept, not the path between.
    /// </summary>
    private RD_CoupleFollowTrigger_DATA CaptureFollow() => new()
    {
        transformData = Transform.GetTransData(),
        state = (int)m_state,
        cachedLength = m_cacheRolePosition.Count,
        cachedPos = m_cacheRolePosition.TryPeek(out var oldest) ? oldest : default,
        coupleAnimatorData = m_coupleAnimator.GetAnimData(),
        ifShowCouple = m_couple?.IsActive == true,
    };

    private void RestoreFollow(RD_CoupleFollowTrigger_DATA saved)
    {
        Transform.SetTransData(saved.transformData);
        m_state = (FollowState)saved.state;
        m_cacheRolePosition.Clear();
        // Copies of one position keep the delay: with 30 saved while following, the companion
        // stands still for 30 updates and then takes up the newly recorded steps.
        for (var i = 0; i < saved.cachedLength; i++)
            m_cacheRolePosition.Enqueue(saved.cachedPos);
        m_coupleAnimator.SetAnimData(saved.coupleAnimatorData, ProcessState.Pause);
        m_couple?.SetActive(saved.ifShowCouple);
    }

    /// <summary>
    /// Gives the animator the same data again, this time to let it run after the pause set by
    /// RestoreFollow.
    /// </summary>
    private void ResumeFollow(RD_CoupleFollowTrigger_DATA saved)
    {
        m_coupleAnimator.SetAnimData(saved.coupleAnimatorData, ProcessState.UnPause);
    }

    public struct TriggerData : IReadWriteBytes
    {
        public float BeginDistance;
        public Vector3 BeginPos;
        public CoupleThiefAnim FirstAnimType;

        /// <summary>
        /// The order of the calls is the order in the stream, so moving one makes existing records
        /// read wrongly.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref BeginPos);
            bytes.Field(ref FirstAnimType);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="CoupleFollowTrigger"/>.</summary>
public sealed class RD_CoupleFollowTrigger_DATA
{
    public RD_ElementTransform_DATA? transformData;
    public int state;
    public int cachedLength;
    public Vector3 cachedPos;
    public RD_ElementAnimator_DATA? coupleAnimatorData;
    public bool ifShowCouple;
}
