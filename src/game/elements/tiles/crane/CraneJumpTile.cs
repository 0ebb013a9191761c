/*
 * Extends the crane with a pad that stays hidden until the switch fires and then throws a role
 * that touches it. Most overrides let CraneTile act first and then add the pad's part, because the
 * base finds the nodes and sets the fired flag that the pad depends on. Both level records live in
 * one struct, which the base reaches through Data. A revive nests the crane's own checkpoint
 * inside this tile's, as text or bytes to match the outer form; Restore keeps the crane's resume
 * action until Resume calls it.
 */
namespace VL2;

/// <summary>A crane whose board carries a jump pad: the switch brings the pad out, and the pad throws the role.</summary>
public sealed class CraneJumpTile : CraneTile
{
    public const string JumpObjectName = "jumpObject";
    public const string JumpModelName = "jumpModelObject";
    public const string JumpEffectName = "jumpEffect";
    public const string JumpColliderName = "jumpCollider";
    public const string JumpAudioName = "jumpAudio";

    /// <summary>Between the two records in the text form.</summary>
    public const char RecordSeparator = '&';

    // The crane's part of the byte form; a block that ends there has no jump.
    private const int CraneRecordSize = 102;

    public struct JumpData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;
        public bool IfShowTrail;

        /// <summary>
        /// The order of the fields is the byte layout, so moving one would make stored blocks read
        /// wrongly.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref IfShowTrail);
        }
    }

    /// <summary>Both records, in the order of the byte form.</summary>
    public struct CraneJumpData : IReadWriteBytes
    {
        public ElementData m_data;
        public JumpData m_jumpData;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_data);
            bytes.Field(ref m_jumpData);
        }
    }

    private CraneJumpData _record;
    public Transform? m_jumpObject, m_jumpModelObject;
    public ParticleEmitter? m_jumpEffect;
    public BoxVolume? m_jumpCollider;
    public SoundSource? m_jumpAudio;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;

    private Action? _craneResume;

    /// <summary>
    /// A reference into the combined record, so assigning to it or to its fields changes what
    /// Record saves.
    /// </summary>
    public ref JumpData m_jumpData => ref _record.m_jumpData;

    public override LevelRecord Record => LevelRecord.Of(ref _record);

    protected override Checkpoint Checkpoint => Checkpoint.ByForm(
        Checkpoint.Of(() => Capture(asBytes: false), Restore, Resume),
        Checkpoint.Of(() => Capture(asBytes: true), Restore, Resume));

    /// <summary>
    /// Points the crane's code at the combined record; the inherited m_data field takes no part
    /// here.
    /// </summary>
    protected override ref ElementData Data => ref _record.m_data;

    /// <summary>
    /// Capture must reach the crane's checkpoint through base: the overridden property would lead
    /// back to Capture without end.
    /// </summary>
    private Checkpoint CraneCheckpoint => base.Checkpoint;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        // Comes after the base call, which finds the pad on the first placing.
        m_jumpObject?.SceneObject.SetActive(false);
    }

    public override void Read(string? info)
    {
        if (string.IsNullOrEmpty(info))
            return;
        // The text is the crane's JSON, the separator, then the jump's JSON. Both pieces must be
        // there, or the second index throws; only the byte form may leave the jump out.
        var pieces = info.Split(RecordSeparator);
        Data = RecordJson.Read<ElementData>(pieces[0]);
        m_jumpData = RecordJson.Read<JumpData>(pieces[1]);
        OnRecordRead();
    }

    public override string Write()
    {
        // Copies the switch's present pose into the record first, so that the text carries it.
        OnRecordWriting();
        return RecordJson.Write(Data) + RecordSeparator + RecordJson.Write(m_jumpData);
    }

    public override void ReadBytes(byte[]? bytes)
    {
        // An empty block therefore leaves a zeroed record, whereas empty text in Read leaves the
        // record as it was.
        _record = default;
        if (bytes is not { Length: > 0 })
            return;
        var stream = RecordStream.Reading(bytes);
        stream.Field(ref Data);
        // Flags of one byte and numbers of four give the crane 1+24+4+1+24+4+4+12+16+12 = 102
        // bytes; the jump adds 4+4+1 = 9. A block of 102 keeps the zeroed jump, one of 111 fills
        // it.
        if (bytes.Length > CraneRecordSize)
            stream.Field(ref m_jumpData);
        OnRecordRead();
    }

    /// <summary>The crane's record, then the jump's.</summary>
    /// <exception cref="InvalidCastException">Either is of another type.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        base.SetDefaultValue(objs);
        // A list with just the crane's record leaves the jump's as it is.
        if (objs is [_, var jump, ..])
            m_jumpData = (JumpData)jump;
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider)
    {
        base.CoupleTriggerEnter(couple, collider);
        ShowPadOnceFired(collider);
    }

    public override void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        // The base may fire the switch in this very call, so the pad can appear on the same touch.
        base.TriggerEnter(ball, collider);
        ShowPadOnceFired(collider);
        if (!m_jumpCollider.Exists() || collider != m_jumpCollider || !ball.Exists())
            return;
        var pad = (m_jumpObject ?? m_jumpCollider.Transform).Position;
        // The pad's sound and effect follow only if the throw reports success.
        if (new JumpArc(m_jumpData.JumpDistance, m_jumpData.JumpHeight)
            .Throw(ball, pad, BaseRole.JumpType.Super, m_jumpData.IfShowTrail, goesOn: true))
            ShowThrow();
        JumpArc.ComplainOfDrop(ball);
    }

    public override void FindTileChindren()
    {
        base.FindTileChindren();
        if (m_dics is null)
            return;
        // A template without the pad is a crane without one, rather than a tile that cannot be placed.
        m_jumpObject ??= Named(JumpObjectName);
        m_jumpModelObject ??= Named(JumpModelName);
        m_jumpEffect ??= Named(JumpEffectName)?.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        m_jumpCollider ??= Named(JumpColliderName)?.GetComponent<BoxVolume>();
        m_jumpAudio ??= Named(JumpAudioName)?.GetComponent<SoundSource>();
    }

    public override void RecordingObjectsData()
    {
        base.RecordingObjectsData();
        // Recording runs while placing, so a placed tile starts with the pad's model shown again;
        // the pad around it is then hidden by OnPlaced.
        ShowPadUnused();
    }

    public override void RefreshObjectsData()
    {
        base.RefreshObjectsData();
        ShowPadUnused();
    }

    public override void OnDrawGizmos()
    {
        if (m_jumpObject is { } pad)
            TestTime = new JumpArc(m_jumpData.JumpDistance, m_jumpData.JumpHeight)
                .DrawPreview(pad, TestPercent, TestBaseSpeed);
    }

    private void ShowThrow()
    {
        if (m_jumpAudio.Exists() && PlayerDataModule.Instance.IsSoundPlayOn())
            m_jumpAudio.Play();
        m_jumpEffect?.Play();
        m_jumpModelObject?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The fired flag lasts until the crane is recycled or restored, so later touches of the switch
    /// just set the pad active again.
    /// </summary>
    private void ShowPadOnceFired(BoxVolume collider)
    {
        if (collider.SceneObject.Name == m_colliderTriggerBoxInfo && m_isTriggerControllerA)
            m_jumpObject?.SceneObject.SetActive(true);
    }

    private void ShowPadUnused()
    {
        m_jumpEffect?.Stop();
        m_jumpModelObject?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Just one of the two crane fields is filled, by form.
    /// </summary>
    private RD_CraneJumpTile_DATA Capture(bool asBytes) => new()
    {
        m_jumpObject = m_jumpObject.GetTransData(),
        m_jumpModelObject = m_jumpModelObject.GetTransData(),
        m_jumpEffect = m_jumpEffect.GetParticleData(),
        m_colliderTriggerBoxObject = m_colliderTriggerBoxObject.GetTransData(),
        m_rebirthData = asBytes ? null : CraneCheckpoint.WriteText(),
        m_rebirthBytesData = asBytes ? CraneCheckpoint.WriteBytes() : null,
        colider = colider.Exists() ? colider.GetTransData() : null,
    };

    private void Restore(RD_CraneJumpTile_DATA saved)
    {
        // The crane goes back first; the action it returns is held, since running it now would end
        // the pause early.
        _craneResume = CraneCheckpoint.Read(new(saved.m_rebirthData, saved.m_rebirthBytesData));
        m_jumpObject.SetTransData(saved.m_jumpObject);
        m_jumpModelObject.SetTransData(saved.m_jumpModelObject);
        m_jumpEffect.SetParticleData(saved.m_jumpEffect, ProcessState.Pause);
        m_colliderTriggerBoxObject.SetTransData(saved.m_colliderTriggerBoxObject);
        if (colider.Exists())
            colider.SetTransData(saved.colider);
    }

    private void Resume(RD_CraneJumpTile_DATA saved)
    {
        _craneResume?.Invoke();
        // Dropped once run, so a second Resume cannot replay an old revive.
        _craneResume = null;
        m_jumpEffect.SetParticleData(saved.m_jumpEffect, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="CraneJumpTile"/>; the crane's own record rides inside it.</summary>
public sealed class RD_CraneJumpTile_DATA
{
    public RD_ElementTransform_DATA? m_jumpObject, m_jumpModelObject;
    public RD_ElementParticle_DATA? m_jumpEffect;
    public RD_ElementTransform_DATA? m_colliderTriggerBoxObject;

    /// <summary>The crane's record as text, in the text form only.</summary>
    public string? m_rebirthData;

    /// <summary>The crane's record as bytes, in the byte form only.</summary>
    public byte[]? m_rebirthBytesData;

    public RD_ElementTransform_DATA? colider;
}
