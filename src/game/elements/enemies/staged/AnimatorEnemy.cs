namespace VL2;

/// <summary>
/// An obstacle driven by a state machine, whose record says when one state is entered; its effect goes out as the role
/// comes near.
/// </summary>
public sealed class AnimatorEnemy : BaseEnemy
{
    /// <summary>From this distance on, the effect is switched off.</summary>
    public const float backwardDisntace = -12;

    public struct ElementData : IReadWriteBytes
    {
        public string m_animationStateName;
        public bool m_enableInit, m_enableInitElement, m_enableDistance;

        /// <summary>The role distance at which the state is entered, when that is enabled.</summary>
        public float m_begin;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_animationStateName);
            bytes.Field(ref m_enableInit);
            bytes.Field(ref m_enableInitElement);
            bytes.Field(ref m_enableDistance);
            bytes.Field(ref m_begin);
        }
    }

    public ElementData m_data;

    /// <summary>May be set on the template; otherwise the first one below the element.</summary>
    public StateAnimator? m_animator;

    private float m_distance;

    // Raised for each placement and lowered once the distance has started the state, so that it starts once.
    private bool m_isCanDistance;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private float Distance => ParentZ(BaseRole.BallPosition) - GridZ(Position);

    protected override void OnPlaced()
    {
        m_animator ??= GetComponentInChildren<StateAnimator>();
        if (m_data.m_enableInit)
            EnterState();
        base.OnPlaced();
        effectChild?.SceneObject.SetActive(true);
        PlayParticle();
        m_isCanDistance = true;
    }

    public override void InitElement()
    {
        m_animator ??= GetComponentInChildren<StateAnimator>();
        if (m_data.m_enableInitElement)
            EnterState();
    }

    public override void UpdateElement()
    {
        if (m_data.m_enableDistance && m_animator is not null && m_isCanDistance)
        {
            m_distance = Distance;
            if (m_distance >= m_data.m_begin)
            {
                EnterState();
                m_isCanDistance = false;
            }
        }

        if (effectChild is { } effect && effect.SceneObject.IsActiveInHierarchy && Distance >= backwardDisntace)
            effect.SceneObject.SetActive(false);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        m_isCanDistance = true;
        effectChild?.SceneObject.SetActive(true);
        StopParticle();
    }

    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is [ElementData given, ..])
            m_data = given;
        else
            base.SetDefaultValue(objs);
    }

    private void EnterState()
    {
        if (m_animator is not null && !string.IsNullOrEmpty(m_data.m_animationStateName))
            m_animator.Play(m_data.m_animationStateName, 0);
    }

    private RD_AnimatorEnemy_DATA Capture() => new()
    {
        m_animator = m_animator.GetAnimData(),
        m_isCanDistance = m_isCanDistance ? 1 : 0,
        particles = particles.GetParticlesData(),
        commonState = commonState,
    };

    private void Restore(RD_AnimatorEnemy_DATA saved)
    {
        m_animator.SetAnimData(saved.m_animator, ProcessState.Pause);
        m_isCanDistance = saved.m_isCanDistance == 1;
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
        commonState = saved.commonState;
    }

    private void Resume(RD_AnimatorEnemy_DATA saved)
    {
        m_animator.SetAnimData(saved.m_animator, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an <see cref="AnimatorEnemy"/>.</summary>
public sealed class RD_AnimatorEnemy_DATA
{
    public RD_ElementAnimator_DATA? m_animator;
    public int m_isCanDistance;
    public RD_ElementParticle_DATA[]? particles;
    public BaseElement.CommonState commonState;
}
