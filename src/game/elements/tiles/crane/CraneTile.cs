namespace VL2;

/// <summary>
/// A crane over the track: a switch sets its base turning and its hanging board moving, and the role rides the board.
/// </summary>
public partial class CraneTile : BaseTile, IBrushTrigger, IRebirth
{
    public const string BaseName = "Theif_DiaoChe_001";
    public const string RopeName = "ShengZi";
    public const string BoardName = "MuBan";
    public const string BoardColliderName = "ColliderGround";
    public const string SwitchModelName = "Thief_DiaoCheKaiGuan";
    public const string GlowAName = "glow_054";
    public const string GlowBName = "glow_050";
    public const string ClipA = "anim01";
    public const string ClipB = "anim02";

    // Half the board, so that the role keeps the crane as its tile only while it is over the board.
    private const float BoardHalfExtent = 1.25f;

    public enum State { Wait, Forward, ForwardFinished, Back, BackFinished }

    public struct ElementData : IReadWriteBytes
    {
        public bool m_rotate;

        /// <summary>Local Euler angles of the base at the two ends of the motion.</summary>
        public Vector3 m_rotateFrom, m_rotateTo;

        public EaseType m_rotateEaseType;
        public bool m_move;

        /// <summary>Local positions of the board at the two ends of the motion.</summary>
        public Vector3 m_moveFrom, m_moveTo;

        public EaseType m_moveEaseType;

        /// <summary>Seconds of the whole motion.</summary>
        public float m_duration;

        /// <summary>The pose of the switch within the tile.</summary>
        public Vector3 m_triggerBoxLocalPosition;

        public Quaternion m_triggerBoxLocalRotation;
        public Vector3 m_triggerBoxLocalScale;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_rotate);
            bytes.Field(ref m_rotateFrom);
            bytes.Field(ref m_rotateTo);
            bytes.Field(ref m_rotateEaseType);
            bytes.Field(ref m_move);
            bytes.Field(ref m_moveFrom);
            bytes.Field(ref m_moveTo);
            bytes.Field(ref m_moveEaseType);
            bytes.Field(ref m_duration);
            bytes.Field(ref m_triggerBoxLocalPosition);
            bytes.Field(ref m_triggerBoxLocalRotation);
            bytes.Field(ref m_triggerBoxLocalScale);
        }
    }

    /// <summary>The crane's entry of its own in a revive point.</summary>
    public struct RebirthData
    {
        public State m_currentState;
        public float m_currentTime;
        public bool m_isTriggerControllerA;
    }

    /// <summary>The level record; a subclass that keeps more may hold it elsewhere, behind <see cref="Data"/>.</summary>
    public ElementData m_data;
    public State m_state;

    /// <summary>Seconds into the motion.</summary>
    public float m_currentTime;

    public Transform? m_baseCenterObject, m_ropeObject, m_boardObject, m_colliderTriggerBoxObject;
    public BoxVolume? m_boardCollider;
    public ClipPlayer? m_triggerAnimation;
    public ParticleEmitter? m_A, m_B;
    public Dictionary<string, SceneObject>? m_dics;

    /// <summary>Whether the last step of the motion reached one of its ends.</summary>
    public bool m_isFinished;

    /// <summary>Whether the switch has fired.</summary>
    public bool m_isTriggerControllerA;

    /// <summary>Cleared when the role itself fires the switch; while set, the role touching a fired switch dies.</summary>
    public bool m_singleTrigger = true;

    public Vector3 m_baseCenterLocalPosition, m_ropeLocalPosition, m_ropeLocalScale, m_boardLocalPosition;
    public Quaternion m_baseCenterLocalRotation, m_ropeLocalRotation, m_boardLocalRotation;

    public string m_colliderDieInfo = "ColliderDie";
    public string m_colliderTriggerBoxInfo = "ColliderTriggerBox";

    public override LevelRecord Record => LevelRecord.Of(ref Data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override float TileWidth => BoardHalfExtent + RecycleHeightTolerance;

    public override float TileHeight => BoardHalfExtent + RecycleHeightTolerance;

    public override Vector3 TileCenter =>
        m_boardObject.Exists() && m_boardCollider.Exists() ? m_boardCollider.Transform.Position : base.TileCenter;

    /// <summary>The top of the board, wherever the crane has carried it.</summary>
    public override float RealPosY => m_boardObject.Exists() && m_boardCollider.Exists()
        ? m_boardCollider.Transform.Position.Y + m_boardCollider.Center.Y + m_boardCollider.Size.Y / 2
        : Transform.Position.Y;

    public virtual bool IsRecordRebirth => true;

    protected virtual ref ElementData Data => ref m_data;

    protected override void OnPlaced()
    {
        FindTileChindren();
        RecordingObjectsData();
        RefreshColliderData();
        m_currentTime = 0;
        m_isFinished = false;
        m_state = State.Wait;
        m_isTriggerControllerA = false;
        SetTriggerController(true, true, true);
        HideGlowB();
        UpdateTween(0);
        m_singleTrigger = true;
    }

    /// <summary>Back to waiting with the pose it was built in; the switch's look stays as it is.</summary>
    protected override void OnRecycled()
    {
        m_state = State.Wait;
        m_currentTime = 0;
        m_isTriggerControllerA = false;
        RefreshObjectsData();
        m_singleTrigger = true;
        HideGlowB();
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        if (m_state == State.Forward)
            m_currentTime += Clock.Delta;
        else if (m_state == State.Back)
            m_currentTime -= Clock.Delta;
        if (m_state is not (State.Forward or State.Back))
            return;
        m_isFinished = UpdateTween(m_currentTime);
        if (m_isFinished)
            m_state = m_state == State.Forward ? State.ForwardFinished : State.BackFinished;
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider)
    {
        if (collider.SceneObject.Name != m_colliderTriggerBoxInfo)
            return;
        ShowGlowB();
        if (m_isTriggerControllerA)
            return;
        m_isTriggerControllerA = true;
        SetTriggerController(true, false, false);
        TurnState();
    }

    public virtual void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (m_boardCollider.Exists() && collider == m_boardCollider)
        {
            base.TriggerEnter(ball);
            return;
        }

        var name = collider.SceneObject.Name;
        if (name == m_colliderDieInfo)
        {
            CrashBall(ball);
        }
        else if (name == m_colliderTriggerBoxInfo)
        {
            if (!m_isTriggerControllerA)
            {
                m_singleTrigger = false;
                m_isTriggerControllerA = true;
                SetTriggerController(true, false, false);
                TurnState();
            }
            else if (m_singleTrigger)
            {
                // Fired by the companion, or by the role in an earlier life: the switch's arm is in the way.
                CrashBall(ball);
            }
        }
    }

    /// <exception cref="InvalidCastException">The first value is not a crane's record.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is [var record, ..])
            Data = (ElementData)record;
    }

    public virtual void FindTileChindren()
    {
        m_dics ??= ViewTools.CollectAllGameObjects(SceneObject);
        m_baseCenterObject ??= Named(BaseName);
        m_ropeObject ??= Named(RopeName);
        m_boardObject ??= Named(BoardName);
        if (m_boardObject.Exists())
            m_boardCollider ??= m_boardObject.Find(BoardColliderName)?.GetComponent<BoxVolume>();
        m_colliderTriggerBoxObject ??= Named(m_colliderTriggerBoxInfo);
        m_triggerAnimation ??= Named(SwitchModelName)?.GetComponent<ClipPlayer>();
        m_A ??= Named(GlowAName)?.GetComponent<ParticleEmitter>();
        m_B ??= Named(GlowBName)?.GetComponent<ParticleEmitter>();
    }

    public virtual void RecordingObjectsData()
    {
        if (m_baseCenterObject.Exists())
            (m_baseCenterLocalPosition, m_baseCenterLocalRotation) =
                (m_baseCenterObject.LocalPosition, m_baseCenterObject.LocalRotation);
        if (m_ropeObject.Exists())
            (m_ropeLocalPosition, m_ropeLocalRotation, m_ropeLocalScale) =
                (m_ropeObject.LocalPosition, m_ropeObject.LocalRotation, m_ropeObject.LocalScale);
        if (m_boardObject.Exists())
            (m_boardLocalPosition, m_boardLocalRotation) = (m_boardObject.LocalPosition, m_boardObject.LocalRotation);
    }

    public virtual void RefreshObjectsData()
    {
        if (m_baseCenterObject.Exists())
            (m_baseCenterObject.LocalPosition, m_baseCenterObject.LocalRotation) =
                (m_baseCenterLocalPosition, m_baseCenterLocalRotation);
        if (m_ropeObject.Exists())
            (m_ropeObject.LocalPosition, m_ropeObject.LocalRotation, m_ropeObject.LocalScale) =
                (m_ropeLocalPosition, m_ropeLocalRotation, m_ropeLocalScale);
        if (m_boardObject.Exists())
            (m_boardObject.LocalPosition, m_boardObject.LocalRotation) = (m_boardLocalPosition, m_boardLocalRotation);
    }

    /// <summary>Puts the switch where the level record says.</summary>
    public void RefreshColliderData()
    {
        if (!m_colliderTriggerBoxObject.Exists())
            return;
        m_colliderTriggerBoxObject.LocalPosition = Data.m_triggerBoxLocalPosition;
        m_colliderTriggerBoxObject.LocalRotation = Data.m_triggerBoxLocalRotation;
        m_colliderTriggerBoxObject.LocalScale = Data.m_triggerBoxLocalScale;
    }

    /// <summary>Plays the switch's clip A or B, and holds its pose when pausing; glow A shows while it waits.</summary>
    public void SetTriggerController(bool isA, bool isNormalized, bool isPause)
    {
        var clip = isA ? ClipA : ClipB;
        if (m_triggerAnimation.Exists())
        {
            if (isNormalized)
                m_triggerAnimation[clip]?.NormalizedTime = 0;
            m_triggerAnimation.Play(clip);
            if (isPause)
            {
                m_triggerAnimation.Sample();
                m_triggerAnimation.Stop();
            }
        }

        if (!m_A.Exists())
            return;
        var glows = isA == isPause;
        m_A.SceneObject.SetActive(glows);
        if (glows)
            m_A.Play();
        else
            m_A.Stop();
    }

    /// <summary>One step of the motion at a time into it; true once the time is past either end.</summary>
    public bool UpdateTween(float time)
    {
        var share = time / Data.m_duration;
        if (share is >= 0 and <= 1)
        {
            if (Data.m_rotate && m_baseCenterObject.Exists())
                m_baseCenterObject.LocalAngles =
                    Ease(Data.m_rotateEaseType, share, Data.m_rotateFrom, Data.m_rotateTo);
            if (Data.m_move && m_boardObject.Exists())
            {
                m_boardObject.LocalPosition = Ease(Data.m_moveEaseType, share, Data.m_moveFrom, Data.m_moveTo);
                StretchRope();
            }

            return false;
        }

        if (share <= 0)
            m_baseCenterObject?.LocalAngles = Data.m_rotateFrom;
        else if (share >= 1)
            m_baseCenterObject?.LocalAngles = Data.m_rotateTo;
        StretchRope();
        return true;
    }

    public void CrashBall(BaseRole? ball)
    {
        if (ball.Exists())
            ball.CrashBall();
    }

    public virtual object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => new RebirthData
    {
        m_currentState = m_state,
        m_currentTime = m_currentTime,
        m_isTriggerControllerA = m_isTriggerControllerA,
    };

    /// <exception cref="InvalidCastException">The entry is not a crane's.</exception>
    public virtual void ResetBySavePointData(object? obj)
    {
        var saved = (RebirthData)obj!;
        (m_state, m_currentTime, m_isTriggerControllerA) =
            (saved.m_currentState, saved.m_currentTime, saved.m_isTriggerControllerA);
        SetTriggerController(m_isTriggerControllerA, false, false);
        UpdateTween(m_currentTime);
    }

    public virtual void StartRunningForRebirthData(object? obj) { }

    protected override void OnRecordWriting()
    {
        m_dics ??= ViewTools.CollectAllGameObjects(SceneObject);
        m_colliderTriggerBoxObject ??= Named(m_colliderTriggerBoxInfo);
        if (m_colliderTriggerBoxObject is not { } trigger)
            return;
        Data.m_triggerBoxLocalPosition = trigger.LocalPosition;
        Data.m_triggerBoxLocalRotation = trigger.LocalRotation;
        Data.m_triggerBoxLocalScale = trigger.LocalScale;
    }

    protected Transform? Named(string name) => m_dics?.GetValueOrDefault(name)?.Transform;

    private static Vector3 Ease(EaseType type, float share, Vector3 from, Vector3 to) => new(
        Easing.EasingFloat(share, from.X, to.X, 1, type),
        Easing.EasingFloat(share, from.Y, to.Y, 1, type),
        Easing.EasingFloat(share, from.Z, to.Z, 1, type));

    private void StretchRope()
    {
        if (!m_ropeObject.Exists() || !m_boardObject.Exists())
            return;
        m_ropeObject.LocalScale = new(1, Vector3.Distance(m_boardObject.Position, m_ropeObject.Position), 1);
    }

    /// <summary>A firing sends a resting or returning crane forward, and a going one back.</summary>
    private void TurnState() => m_state = m_state switch
    {
        State.Wait or State.Back or State.BackFinished => State.Forward,
        _ => State.Back,
    };

    private void ShowGlowB()
    {
        if (!m_B.Exists())
            return;
        m_B.SceneObject.SetActive(true);
        m_B.Play();
    }

    private void HideGlowB()
    {
        if (!m_B.Exists())
            return;
        m_B.Stop();
        m_B.SceneObject.SetActive(false);
    }
}
