namespace VL2;

/// <summary>
/// A tile whose show is split along the role's approach: a clip when placed, two clips at set distances, one when
/// the role lands, and a part that moves and one that turns by distance.
/// </summary>
public abstract class SegmentedAnimationTile<TData> : BaseTile where TData : new()
{
    public ClipPlayer? m_animation;
    public BoxVolume? m_collider;
    public TData m_data = new();

    /// <summary>How far the role has run past the tile; negative before it.</summary>
    public float m_currentDistance;

    public SceneObject? m_moveTarget, m_rotateTarget;
    public DistancSensore? m_triggerAnimTrigger, m_motionAnimTrigger;
    public EasingVector3ByDistance? m_move;
    public EasingQuaternionByDistance? m_rotate;

    /// <summary>The parts' local pose before the tile first moved them.</summary>
    public Vector3 m_firstPosition, m_firstRotation;

    public string m_firstAnimName = "";

    /// <summary>Set once the landing has played, and while a revive is pending.</summary>
    public bool m_isIgnoreTrigger;

    public override LevelRecord Record => LevelRecord.OfBson(ref m_data);

    protected abstract AnimSegments Segments { get; }

    public override Vector3 TileCenter => m_collider switch
    {
        { } box when box.Exists() => box.Transform.Position + new Vector3(box.Center.X, 0, box.Center.Z),
        _ => base.TileCenter,
    };

    public override float TileWidth =>
        m_collider.Exists() ? m_collider.Size.X * 0.5f + RecycleWidthTolerance : base.TileWidth;

    public override float TileHeight =>
        m_collider.Exists() ? m_collider.Size.Z * 0.5f + RecycleWidthTolerance : base.TileHeight;

    /// <exception cref="InvalidCastException">The first value is not the tile's record.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is [var first, ..])
            m_data = (TData)first;
    }

    protected override void OnPlaced()
    {
        FindTileChindren();
        OnInit();
        m_isIgnoreTrigger = false;
        var segments = Segments;
        if (segments.PlayInit && m_animation.Exists())
        {
            PlayAnim(m_animation, segments.InitAnim ?? "", true);
            OnSegmentStarted(AnimSegment.Init);
        }

        if (m_animation?.DefaultClip is { } clip)
            m_firstAnimName = clip.Name;
        if (m_move is not null && m_moveTarget.Exists())
        {
            m_firstPosition = m_moveTarget.Transform.LocalPosition;
            m_moveTarget.Transform.LocalPosition = segments.Move.m_from;
        }

        if (m_rotate is not null && m_rotateTarget.Exists())
        {
            m_firstRotation = m_rotateTarget.Transform.LocalAngles;
            m_rotateTarget.Transform.LocalAngles = segments.Rotate.m_from;
        }
    }

    public override void UpdateElement()
    {
        m_currentDistance = ParentZ(BaseRole.BallPosition) - GridZ(Position);
        base.UpdateElement();
        var segments = Segments;

        // The sensor is asked first, so that it is spent even without a clip to play.
        if (segments.PlayTrigger && m_triggerAnimTrigger?.Run(m_currentDistance) == true && m_animation.Exists())
        {
            PlayAnim(m_animation, segments.TriggerAnim.m_animName ?? "", true);
            OnSegmentStarted(AnimSegment.Trigger);
        }

        if (segments.PlayMotion && m_motionAnimTrigger?.Run(m_currentDistance) == true && m_animation.Exists())
        {
            PlayAnim(m_animation, segments.MotionAnim.m_animName ?? "", true);
            OnSegmentStarted(AnimSegment.Motion);
        }

        if (m_move is not null && m_moveTarget.Exists())
            m_moveTarget.Transform.LocalPosition = m_move.Run(m_currentDistance);
        if (m_rotate is not null && m_rotateTarget.Exists())
            m_rotateTarget.Transform.LocalRotation = m_rotate.Run(m_currentDistance);
    }

    protected override void OnRecycled()
    {
        m_isIgnoreTrigger = false;
        if (m_move is not null && m_moveTarget.Exists())
            m_moveTarget.Transform.LocalPosition = m_firstPosition;
        if (m_rotate is not null && m_rotateTarget.Exists())
            m_rotateTarget.Transform.LocalAngles = m_firstRotation;
        if (m_animation.Exists())
        {
            if (m_firstAnimName.Length > 0)
            {
                m_animation[m_firstAnimName]?.NormalizedTime = 0;
                m_animation.Play();
                m_animation.Sample();
            }

            m_animation.Stop();
        }

        OnShowReset();
        (m_triggerAnimTrigger, m_motionAnimTrigger, m_move, m_rotate) = (null, null, null, null);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (m_isIgnoreTrigger)
            return;
        base.TriggerEnter(ball);
        var segments = Segments;
        if (segments.PlayStepOn)
        {
            PlayAnim(m_animation, segments.StepOnAnim ?? "", true);
            OnSegmentStarted(AnimSegment.StepOn);
        }

        m_isIgnoreTrigger = true;
    }

    public void FindTileChindren()
    {
        var segments = Segments;
        FindEffects(beforeParts: true);
        m_moveTarget = segments.CanMove ? Part(segments.MoveTargetName) : null;
        m_rotateTarget = segments.CanRotate ? Part(segments.RotateTargetName) : null;
        FindEffects(beforeParts: false);
        m_animation ??= GetComponentInChildren<ClipPlayer>();
        m_collider ??= GetComponentInChildren<BoxVolume>();
    }

    public void OnInit()
    {
        var segments = Segments;
        m_move = segments.CanMove ? new(segments.Move) : null;
        m_rotate = segments.CanRotate ? new(segments.Rotate) : null;
        m_triggerAnimTrigger = segments.PlayTrigger
            ? new(segments.TriggerAnim.m_distance, DistancSensore.DistancSensoreType.Once)
            : null;
        m_motionAnimTrigger = segments.PlayMotion
            ? new(segments.MotionAnim.m_distance, DistancSensore.DistancSensoreType.Once)
            : null;
    }

    /// <summary>Looks up the effects of the segments, on either side of the moved and turned parts.</summary>
    protected virtual void FindEffects(bool beforeParts) { }

    protected virtual void OnSegmentStarted(AnimSegment segment) { }

    protected virtual void OnShowReset() { }

    /// <summary>The node at a path below the tile; none for an empty path.</summary>
    protected SceneObject? Part(string? path) =>
        string.IsNullOrEmpty(path) ? null : Transform.Find(path)?.SceneObject;

    protected SegmentPoses CapturePoses() => new(
        Transform.GetTransData(),
        m_animation.Exists() ? m_animation.GetAnimData("") : null,
        m_moveTarget.Exists() ? m_moveTarget.GetTransData() : null,
        m_rotateTarget.Exists() ? m_rotateTarget.GetTransData() : null,
        m_triggerAnimTrigger?.IsTriggerStay ?? false,
        m_motionAnimTrigger?.IsTriggerStay ?? false);

    /// <summary>Poses the tile as saved, paused, and ignores the role until the run starts again.</summary>
    protected void RestorePoses(SegmentPoses saved)
    {
        m_isIgnoreTrigger = true;
        Transform.SetTransData(saved.Tran);
        m_animation.SetAnimData(saved.Anim, ProcessState.Pause);
        m_moveTarget.SetTransData(saved.Move);
        m_rotateTarget.SetTransData(saved.Rotate);
        m_triggerAnimTrigger?.IsTriggerStay = saved.Trigger;
        m_motionAnimTrigger?.IsTriggerStay = saved.MotionTrigger;
    }

    protected void ResumePoses(RD_ElementAnim_DATA? anim)
    {
        m_animation.SetAnimData(anim, ProcessState.UnPause);
        m_isIgnoreTrigger = false;
    }
}

/// <summary>The parts of a segmented tile's checkpoint that both of its kinds keep.</summary>
public readonly record struct SegmentPoses(
    RD_ElementTransform_DATA? Tran, RD_ElementAnim_DATA? Anim, RD_ElementTransform_DATA? Move,
    RD_ElementTransform_DATA? Rotate, bool Trigger, bool MotionTrigger);
