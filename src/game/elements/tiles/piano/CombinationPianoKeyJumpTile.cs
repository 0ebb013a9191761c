namespace VL2;

/// <summary>A piano key whose white key throws the role into a jump and glows as the role flies away.</summary>
public sealed class CombinationPianoKeyJumpTile : CombinationPianoKeyTile
{
    /// <summary>A take-off point so far ahead that the glow rests.</summary>
    private const float Untouched = 10000;

    // The text form holds the key's record and the jump's, in that order.
    private const char PartSeparator = '&';

    public struct JumpData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;
        public bool IfShowTrail;

        /// <summary>The glow before the launch; below -1 the glow never changes.</summary>
        public float DefaultEmission;

        public float TargetEmission;

        /// <summary>The share of the glow's change per unit that the role flies on.</summary>
        public float EmissionScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionScaler);
        }
    }

    /// <summary>Both records as the level stores them, one after the other.</summary>
    public struct StoredData : IReadWriteBytes
    {
        public Data m_data;
        public JumpData m_jumpData;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_data);
            bytes.Field(ref m_jumpData);
        }
    }

    public JumpData m_jumpData;

    /// <summary>How far along the grid the role was at the last launch.</summary>
    public float collidePos = Untouched;

    public Material? m_jumpMat;
    public ParticleEmitter? m_particleSystem;
    public ClipPlayer? m_animation;

    // What the level holds; the two parts above are read from it.
    private StoredData _stored;

    public override LevelRecord Record => LevelRecord.Of(ref _stored);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private PadLook Look => new(0, m_jumpData.DefaultEmission, m_jumpData.TargetEmission, m_jumpData.EmissionScaler);

    public override void Read(string? info)
    {
        if (string.IsNullOrEmpty(info))
            return;
        var parts = info.Split(PartSeparator);
        if (parts.Length != 2)
            throw new FormatException($"A piano jump key's record needs two parts around '{PartSeparator}'.");
        _stored = new() { m_data = RecordJson.Read<Data>(parts[0]), m_jumpData = RecordJson.Read<JumpData>(parts[1]) };
        OnRecordRead();
    }

    public override string Write() =>
        RecordJson.Write(_stored.m_data) + PartSeparator + RecordJson.Write(_stored.m_jumpData);

    /// <exception cref="InvalidCastException">The second value is not a <see cref="JumpData"/>.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is not [var key, ..])
            return;
        _stored.m_data = (Data)key;
        if (objs is [_, var jump, ..])
            _stored.m_jumpData = (JumpData)jump;
        OnRecordRead();
    }

    protected override void OnRecordRead() => (m_data, m_jumpData) = (_stored.m_data, _stored.m_jumpData);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        collidePos = Untouched;
        m_jumpMat ??= m_writeKeyObject?.GetComponentInChildren<MeshRenderer>()?.Material;
        m_particleSystem ??= GetComponentInChildren<ParticleEmitter>();
        m_animation ??= GetComponentInChildren<ClipPlayer>();

        // A pooled key would otherwise start with the glow of its last launch.
        if (Look.GlowsAtAll)
            m_jumpMat?.SetFloat(MaterialProperty.Emission, m_jumpData.DefaultEmission);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        m_particleSystem?.Stop(withChildren: true);
        if (m_animation.Exists())
        {
            m_animation.Play();
            HoldAt(m_animation, 0);
        }

        collidePos = Untouched;
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        ChangeEmissionByPercent(GetEmissionPercent(RoleGridZ - collidePos));
    }

    public override void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (m_writeKeyCollider.Exists() && collider == m_writeKeyCollider && !ball.IfDie)
            Launch(ball);
        base.TriggerEnter(ball, collider);
    }

    public float GetEmissionPercent(float distance) => Look.GetEmissionPercent(distance);

    public void ChangeEmissionByPercent(float percent)
    {
        if (m_jumpMat is not null && Look.TryEmission(percent, out var emission))
            m_jumpMat.SetFloat(MaterialProperty.Emission, emission);
    }

    // A role that is still rising from another jump flies on; one on its way down is caught and thrown again.
    private void Launch(BaseRole ball)
    {
        ball.OnTileEnter(this);
        if (new JumpArc(m_jumpData.JumpDistance, m_jumpData.JumpHeight)
            .Throw(ball, Position, BaseRole.JumpType.Super, m_jumpData.IfShowTrail, goesOn: true))
        {
            collidePos = RoleGridZ;
            PlaySoundEffect();
        }

        JumpArc.ComplainOfDrop(ball);
        m_particleSystem?.Play(withChildren: true);
        m_animation?.Play();
    }

    private RD_CombinationPianoKeyJumpTile_DATA Capture() => new()
    {
        m_jumpMat = m_jumpMat?.GetFloat(MaterialProperty.Emission) ?? 0,
        m_particleSystem = m_particleSystem.GetParticleData(),
        m_animation = m_animation.GetAnimData(),
        m_axisObject = m_axisObject.GetTransData(),
        m_slipperyObject = Snapshot(m_slipperyObject),
        m_writeKeyObject = Snapshot(m_writeKeyObject),
        m_blackKeyObject = Snapshot(m_blackKeyObject),
    };

    private void Restore(RD_CombinationPianoKeyJumpTile_DATA saved)
    {
        m_jumpMat?.SetFloat(MaterialProperty.Emission, saved.m_jumpMat);
        m_particleSystem.SetParticleData(saved.m_particleSystem, ProcessState.Pause);
        m_animation.SetAnimData(saved.m_animation, ProcessState.Pause);
        m_axisObject.SetTransData(saved.m_axisObject);
        ApplySnapshots(null, saved.m_slipperyObject, saved.m_writeKeyObject, saved.m_blackKeyObject);
    }

    private void Resume(RD_CombinationPianoKeyJumpTile_DATA saved)
    {
        m_particleSystem.SetParticleData(saved.m_particleSystem, ProcessState.UnPause);
        m_animation.SetAnimData(saved.m_animation, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="CombinationPianoKeyJumpTile"/>.</summary>
public sealed class RD_CombinationPianoKeyJumpTile_DATA
{
    public float m_jumpMat;
    public RD_ElementParticle_DATA? m_particleSystem;
    public RD_ElementAnim_DATA? m_animation;
    public RD_ElementTransform_DATA? m_axisObject, m_slipperyObject, m_writeKeyObject, m_blackKeyObject;
}
