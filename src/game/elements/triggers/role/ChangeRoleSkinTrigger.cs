namespace VL2;

/// <summary>Switches the role's skin, then may blend two material numbers over a set time.</summary>
public sealed class ChangeRoleSkinTrigger : BaseTriggerBox
{
    public struct ElementData : IReadWriteBytes
    {
        public int m_skinIndex;

        /// <summary>Run the timed blend after the switch.</summary>
        public bool m_isLerp;

        /// <summary>Material number that takes the blend's progress; empty for none.</summary>
        public string m_shaderBlendFieldName;

        /// <summary>Material number that takes the role's height in the world; empty for none.</summary>
        public string m_shaderYFieldName;

        /// <summary>Seconds of the blend.</summary>
        public float m_time;

        /// <summary>Switch to <see cref="m_finishedSkinIndex"/> at the end, rather than holding the blend whole.</summary>
        public bool m_isFinishedToOtherSkin;

        public int m_finishedSkinIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_skinIndex);
            bytes.Field(ref m_isLerp);
            bytes.Field(ref m_shaderBlendFieldName);
            bytes.Field(ref m_shaderYFieldName);
            bytes.Field(ref m_time);
            bytes.Field(ref m_isFinishedToOtherSkin);
            bytes.Field(ref m_finishedSkinIndex);
        }
    }

    public ElementData data;
    public bool m_isPlaying, m_isFinished;

    /// <summary>Seconds since the contact.</summary>
    public float m_currentTime;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        (m_isPlaying, m_isFinished) = (false, false);
    }

    protected override void OnRecycled()
    {
        (m_isPlaying, m_isFinished) = (false, false);
    }

    // Every contact starts the blend again.
    public override void TriggerEnter(BaseRole? ball)
    {
        if (BaseRole.theBall is not { m_roleSkinController: not null } role)
            return;
        role.ChangeRoleSkinByIndex(data.m_skinIndex);
        (m_currentTime, m_isPlaying, m_isFinished) = (0, true, false);
    }

    public override void UpdateElement()
    {
        if (!m_isPlaying || !data.m_isLerp || m_isFinished || BaseRole.theBall is not { } role)
            return;
        m_currentTime += Clock.Delta;
        var progress = m_currentTime / data.m_time;
        if (progress > 1 || float.IsNaN(progress))
        {
            if (data.m_isFinishedToOtherSkin)
                role.ChangeRoleSkinByIndex(data.m_finishedSkinIndex);
            else
                Blend(role, 1);
            m_isFinished = true;
        }
        else
            Blend(role, progress);
    }

    private void Blend(BaseRole role, float progress) =>
        role.m_roleSkinController?.LerpRangeFloatForShaderFieldName(
            data.m_skinIndex, data.m_shaderBlendFieldName, progress, data.m_shaderYFieldName, role.Transform.Position.Y);

    private RD_ChangeRoleSkinTrigger_DATA Capture() => new()
    {
        m_isPlaying = m_isPlaying ? 1 : 0,
        m_isFinished = m_isFinished ? 1 : 0,
        m_currentTime = m_currentTime,
    };

    private void Restore(RD_ChangeRoleSkinTrigger_DATA saved) =>
        (m_isPlaying, m_isFinished, m_currentTime) = (saved.m_isPlaying == 1, saved.m_isFinished == 1, saved.m_currentTime);
}

/// <summary>What a revive keeps of a <see cref="ChangeRoleSkinTrigger"/>: how far its blend has come.</summary>
public sealed class RD_ChangeRoleSkinTrigger_DATA
{
    public int m_isPlaying, m_isFinished;
    public float m_currentTime;
}
