/*
 * Touching the start volume stores the model's position in the rail's local space, and while the
 * state is Run each update turns that offset back into a world point, so the model follows the
 * rail's turns as well as its travel. The end volume or an enemy volume ends the following, and
 * run volumes play their node without changing the state. OnPlaced must come before contacts,
 * because they are matched by reference against the volumes it found. On a revive, Restore puts
 * the saved state back paused and Resume sets it going.
 */
namespace VL2;

/// <summary>
/// Carries a model along with the rail from its start volume to its end volume, so that it keeps its place beside
/// the running role; volumes on the way play the model's states and effects.
/// </summary>
public sealed class RelativeDisplacementMotionTriggerBox : BaseTriggerBox, IBrushTrigger, IRebirth
{
    /// <summary>
    /// Placement sets Wait and recycling sets Null; contacts set the other three. Run is the one
    /// state in which UpdateElement moves the model.
    /// </summary>
    public enum ElementState { Null = 0, Wait = 1, Run = 2, End = 3, Die = 4 }

    /// <summary>A volume of the element, with what its contact plays.</summary>
    public sealed class NodeData : IReadWriteBytes
    {
        public string? m_colliderName, m_animationName, m_prarticleSystemName;
        public Vector3 m_localPosition;
        /// <summary>
        /// The identity rotation and unit sizes matter when a node is created for a volume that
        /// does not exist: Measure then changes nothing, and the node is written with these values
        /// rather than zeros.
        /// </summary>
        public Quaternion m_localRotate = Quaternion.Identity;
        public Vector3 m_localSize = Vector3.One, m_colliderCenter, m_colliderSize = Vector3.One;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_colliderName);
            bytes.Field(ref m_animationName);
            bytes.Field(ref m_prarticleSystemName);
            bytes.Field(ref m_localPosition);
            bytes.Field(ref m_localRotate);
            bytes.Field(ref m_localSize);
            bytes.Field(ref m_colliderCenter);
            bytes.Field(ref m_colliderSize);
        }

        /// <summary>Poses the volume's object and shapes its box.</summary>
        public void Apply(BoxVolume? volume)
        {
            if (!volume.Exists())
                return;
            volume.Center = m_colliderCenter;
            volume.Size = m_colliderSize;
            volume.Transform.LocalPosition = m_localPosition;
            volume.Transform.LocalRotation = m_localRotate;
            volume.Transform.LocalScale = m_localSize;
        }

        /// <summary>
        /// The mirror of Apply, over the same five values. A value added to one must be added to
        /// the other and to Transfer, or a written record would not place the volume as it was
        /// measured.
        /// </summary>
        public void Measure(BoxVolume? volume)
        {
            if (!volume.Exists())
                return;
            m_localPosition = volume.Transform.LocalPosition;
            m_localRotate = volume.Transform.LocalRotation;
            m_localSize = volume.Transform.LocalScale;
            m_colliderCenter = volume.Center;
            m_colliderSize = volume.Size;
        }
    }

    public struct ElementData : IReadWriteBytes
    {
        public string? m_defaultAnimationName;
        public NodeData? m_startData, m_endData;
        /// <summary>
        /// Entry i belongs to volume i in the order in which the search under "run" returns them.
        /// </summary>
        public NodeData[]? m_runData;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_defaultAnimationName);
            bytes.Field(ref m_startData);
            bytes.Field(ref m_endData);
            bytes.Field(ref m_runData);
        }
    }

    /// <summary>The model's state at a save point, kept in memory only.</summary>
    public struct RebirthData
    {
        public int m_animationHash;
        public float m_animationNormalizedTime;
        public string? m_prarticleSystemName, m_prarticleSystemTime;
    }

    public ElementData m_data;
    public Transform? m_modelTransform, m_runColliderTransform;
    public StateAnimator? m_animator;
    public BoxVolume? m_startCollider, m_endCollider;
    public BoxVolume[] m_runColliders = [];
    public ElementState m_state;

    /// <summary>
    /// Keyed by the effect's object name, so nodes that name the same effect share one entry.
    /// Capture, Restore and Resume pass the values on as arrays, which makes the insertion order
    /// count: start, end, then the run nodes.
    /// </summary>
    private readonly OrderedDictionary<string, ParticleEmitter> m_particleSystems = [];
    /// <summary>
    /// Three different spaces: m_startInverse is local to this element, m_railwayInverse is local
    /// to the rail, and m_targetPosition is in the world.
    /// </summary>
    private Vector3 m_startInverse, m_targetPosition, m_railwayInverse;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool StaysPlaced => true;

    public override bool IfRebirthRecord => true;

    public bool IsRecordRebirth => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public Vector3 RailwayOffset => m_railwayInverse;

    protected override void OnPlaced()
    {
        if (!m_modelTransform.Exists())
        {
            m_modelTransform = Transform.Find("model");
            m_animator = m_modelTransform?.GetComponentInChildren<StateAnimator>();
        }

        m_startCollider ??= Transform.Find("startCollider")?.GetComponent<BoxVolume>();
        m_endCollider ??= Transform.Find("endCollider")?.GetComponent<BoxVolume>();
        m_runColliderTransform ??= Transform.Find("run");

        // Built at every placement: a pooled trigger placed for another record plays that record's effects.
        m_particleSystems.Clear();
        foreach (var node in Nodes())
        {
            if (!string.IsNullOrEmpty(node.m_prarticleSystemName)
                && Transform.Find(node.m_prarticleSystemName)?.GetComponent<ParticleEmitter>() is { } particle)
                m_particleSystems[node.m_prarticleSystemName] = particle;
        }

        m_data.m_startData?.Apply(m_startCollider);
        m_data.m_endData?.Apply(m_endCollider);
        if (m_data.m_runData is { } runs)
        {
            m_runColliders = m_runColliderTransform?.GetComponentsInChildren<BoxVolume>() ?? [];
            // With 2 nodes and 3 volumes, volumes 0 and 1 are shaped and enabled and volume 2 is
            // disabled. Enabling is explicit because an earlier placement with fewer nodes may
            // have switched the volume off. Nodes beyond the last volume are passed over.
            for (var i = 0; i < m_runColliders.Length; i++)
            {
                var volume = m_runColliders[i];
                if (i < runs.Length)
                {
                    runs[i].Apply(volume);
                    volume.Enabled = true;
                }
                else
                    volume.Enabled = false;
            }
        }

        if (m_animator.Exists())
        {
            // Recycling switches the animator off, so a reused element has to switch it on again.
            m_animator.Enabled = true;
            // From its first state, as a new one starts: a pooled model would go on where its last placement left it.
            if (m_animator.Machine is { States: [var first, ..] })
                m_animator.Play(first.Name, 0);
        }

        // The model's rest place is kept relative to the element, so that OnRecycled can put the
        // model back after the rail has carried it away.
        m_startInverse = m_modelTransform.Exists() ? Transform.ToLocalPoint(m_modelTransform.Position) : default;
        m_state = ElementState.Wait;
    }

    public override void LateInitialize()
    {
        PlayAnimation(m_data.m_defaultAnimationName);
        base.LateInitialize();
    }

    public void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        // This test comes first, so a volume on the enemy layer leads to Die even if it is also
        // the start, end or a run volume, and no node is played.
        if (collider.SceneObject.Layer == Layers.Enemy)
        {
            m_state = ElementState.Die;
            return;
        }

        if (collider == m_startCollider)
        {
            m_state = ElementState.Run;
            Play(m_data.m_startData);
            // The offset is fixed at the moment of contact. With an unturned, unscaled rail at z =
            // 100 and the model at z = 110, it is 10 along z; once the rail reaches z = 120, the
            // model is put at z = 130.
            if (m_modelTransform.Exists() && Railway.theRailway is { } rail)
                m_railwayInverse = rail.Transform.ToLocalPoint(m_modelTransform.Position);
            return;
        }

        if (collider == m_endCollider)
        {
            m_state = ElementState.End;
            Play(m_data.m_endData);
            return;
        }

        // A volume that was not found at placement gives -1 and plays nothing; the second bound
        // covers volumes that have no node.
        var index = Array.IndexOf(m_runColliders, collider);
        if (index >= 0 && m_data.m_runData is { } runs && index < runs.Length)
            Play(runs[index]);
    }

    public override void UpdateElement()
    {
        if (m_state == ElementState.Run && m_modelTransform.Exists() && Railway.theRailway is { } rail)
        {
            m_targetPosition = rail.Transform.ToWorldPoint(m_railwayInverse);
            // Only the position follows the rail; the model's rotation is left to the model
            // itself.
            m_modelTransform.Position = m_targetPosition;
        }

        base.UpdateElement();
    }

    protected override void OnRecycled()
    {
        // The stored rest place is converted with the element's present transform, so the model
        // returns to its place within the element.
        m_targetPosition = Transform.ToWorldPoint(m_startInverse);
        m_modelTransform?.Position = m_targetPosition;
        m_state = ElementState.Null;
        m_animator?.Enabled = false;
    }

    /// <summary>
    /// An empty name leaves the current state playing, so a node without an animation can still
    /// play its effect.
    /// </summary>
    public void PlayAnimation(string? name)
    {
        if (m_animator.Exists() && !string.IsNullOrEmpty(name))
            m_animator.Play(name, 0);
    }

    public void PlayAnimation(NodeData? node)
    {
        if (!string.IsNullOrEmpty(node?.m_animationName))
            PlayAnimation(node.m_animationName);
    }

    public void PlayParticleSystem(NodeData? node)
    {
        // An effect that placement could not find is absent from the dictionary, and its node then
        // plays no particles.
        if (!string.IsNullOrEmpty(node?.m_prarticleSystemName)
            && m_particleSystems.TryGetValue(node.m_prarticleSystemName, out var particle) && particle.Exists())
        {
            foreach (var emitter in particle.GetComponentsInChildren<ParticleEmitter>())
                emitter.Play();
        }
    }

    /// <summary>Adds a run volume under "run"; it answers from the next placement on.</summary>
    public void OnAddARunCollider()
    {
        if (!m_runColliderTransform.Exists())
            return;
        // m_runColliders is not extended here. The next placement picks the volume up, and enables
        // it only if the record has a node at its index.
        var run = new SceneObject($"run{m_runColliders.Length}") { Layer = Layers.Ground };
        var volume = run.AddComponent<BoxVolume>();
        (volume.Center, volume.Size) = (new Vector3(0, 2.5f, 0), new Vector3(10, 5, 0.5f));
        // The parent is set before the local pose, so the zero position, identity rotation and
        // unit scale hold relative to "run".
        run.Transform.SetParent(m_runColliderTransform);
        (run.Transform.LocalPosition, run.Transform.LocalRotation, run.Transform.LocalScale) =
            (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public void OnWriteInfo() => Log.Info(Write());

    /// <summary>
    /// The pose arguments are not used: only the animator's state and time are taken, and both are
    /// 0 without an animator.
    /// </summary>
    public object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => new RebirthData
    {
        m_animationHash = m_animator.Exists() ? m_animator.CurrentState.Hash : 0,
        m_animationNormalizedTime = m_animator.Exists() ? m_animator.CurrentState.NormalizedTime : 0,
    };

    public void ResetBySavePointData(object? obj)
    {
        if (obj is not RebirthData saved || !m_animator.Exists())
            return;
        m_animator.Play(saved.m_animationHash, saved.m_animationNormalizedTime);
        m_animator.Step(saved.m_animationNormalizedTime);
        // The animator stays off, holding the restored pose, until StartRunningForRebirthData
        // switches it on.
        m_animator.Enabled = false;
    }

    public void StartRunningForRebirthData(object? obj) => m_animator?.Enabled = true;

    protected override void OnRecordWriting()
    {
        (m_data.m_startData ??= new()).Measure(m_startCollider);
        (m_data.m_endData ??= new()).Measure(m_endCollider);
        if (m_data.m_runData is not { } runs)
            return;
        // Nodes and volumes are paired by index up to the shorter of the two; nodes without a
        // volume keep their recorded values.
        for (var i = 0; i < runs.Length && i < m_runColliders.Length; i++)
            runs[i].Measure(m_runColliders[i]);
    }

    /// <summary>
    /// Yields start, end and then the run nodes; OfType drops the null ones, so callers need no
    /// null check.
    /// </summary>
    private IEnumerable<NodeData> Nodes() =>
        new[] { m_data.m_startData, m_data.m_endData }.Concat(m_data.m_runData ?? []).OfType<NodeData>();

    private void Play(NodeData? node)
    {
        PlayAnimation(node);
        PlayParticleSystem(node);
    }

    private RD_RelativeDisplacementMotionTriggerBox_DATA Capture() => new()
    {
        m_modelTransform = m_modelTransform.GetTransData(),
        m_animator = m_animator.GetAnimData(),
        m_state = m_state,
        m_railwayInverse = m_railwayInverse,
        particles = m_particleSystems.Values.ToArray().GetParticlesData(),
    };

    private void Restore(RD_RelativeDisplacementMotionTriggerBox_DATA saved)
    {
        m_state = saved.m_state;
        // A model saved in Run does not touch the start volume again after a revive, so without
        // this offset the next update would place it by whatever offset was stored last.
        m_railwayInverse = saved.m_railwayInverse;
        m_modelTransform.SetTransData(saved.m_modelTransform);
        m_animator.SetAnimData(saved.m_animator, ProcessState.Pause);
        m_particleSystems.Values.ToArray().SetParticlesData(saved.particles, ProcessState.Pause);
    }

    /// <summary>
    /// Uses the same saved data as Restore, now with UnPause, so animation and particles go on from
    /// the saved moment. The state, offset and model pose were already put back by Restore.
    /// </summary>
    private void Resume(RD_RelativeDisplacementMotionTriggerBox_DATA saved)
    {
        m_animator.SetAnimData(saved.m_animator, ProcessState.UnPause);
        m_particleSystems.Values.ToArray().SetParticlesData(saved.particles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="RelativeDisplacementMotionTriggerBox"/>.</summary>
public sealed class RD_RelativeDisplacementMotionTriggerBox_DATA
{
    public RD_ElementTransform_DATA? m_modelTransform;
    public RD_ElementAnimator_DATA? m_animator;
    public RelativeDisplacementMotionTriggerBox.ElementState m_state;
    public Vector3 m_railwayInverse;
    public RD_ElementParticle_DATA[]? particles;
}
