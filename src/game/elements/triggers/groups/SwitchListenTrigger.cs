/*
 * Keeps an on or off state that decides whether a role entering the box crashes. OnPlaced takes
 * the state from the record and starts listening; from then on OnListenEvent changes it and plays
 * the matching clip, and TriggerEnter reads it. The checkpoint saves the transform, the clip and
 * the state together, so that a revive brings back a barrier whose look and effect agree.
 */
namespace VL2;

/// <summary>A barrier that a <see cref="SwitchSendTrigger"/> opens or shuts; while off, it stops the role.</summary>
public sealed class SwitchListenTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    /// <summary>For previews in a level editor: from 0 to 1 the on clip, from 0 to -1 the off clip.</summary>
    public float m_animProgress;

    public SwitchState m_currentSwitchState = SwitchState.On;

    /// <summary>
    /// Looked up in OnPlaced, and null when the element has no clip player, so uses of it must
    /// allow for that.
    /// </summary>
    private ClipPlayer? m_animation;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        m_animation = GetComponentInChildren<ClipPlayer>();
        PlayAnim(m_animation, m_data.m_offAnimName, false);
        // Set from the record at each placing, so a switch made in an earlier run does not carry
        // over.
        m_currentSwitchState = m_data.m_defaultState;
        Listen<SwitchEventArgs>(OnListenEvent);
    }

    protected override void OnRecycled() => m_animation.OrNull()?.Stop();

    /// <summary>
    /// The state is read on entry, so switching off a barrier that the role is already in does not
    /// by itself crash it here.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        if (m_currentSwitchState == SwitchState.Off && ball.Exists())
            CrashBall(ball);
    }

    public void CrashBall(BaseRole ball) => ball.CrashBall();

    public override void OnValidate()
    {
        // The sign picks the clip and the size gives the time: 0.25 holds the on clip at 0.25,
        // -0.25 the off clip at 0.25, and 0 the start of the on clip.
        var (clip, time) = m_animProgress >= 0
            ? (m_data.m_onAnimName, m_animProgress)
            : (m_data.m_offAnimName, -m_animProgress);
        if (m_animation.Exists() && m_animation[clip] is not null)
        {
            m_animation.Play(clip);
            HoldAt(m_animation, time);
        }
    }

    // A barrier without a clip player still changes state, so that the listeners after it hear the command too.
    private void OnListenEvent(SwitchEventArgs e)
    {
        if (e is not { m_data.m_sendDatas: { } commands })
            return;
        // The first command that fits decides, and those after it are ignored.
        foreach (var command in commands)
        {
            // The command's m_onGroupID is compared in both cases, with this barrier's off group
            // or its on group. With the default data, Off for group 1 gives "anim01", while Off
            // for group 2 gives an empty name.
            var clip = command.m_switchState switch
            {
                SwitchState.Off when command.m_onGroupID == m_data.m_offGroupID => m_data.m_offAnimName,
                SwitchState.On when command.m_onGroupID == m_data.m_onGroupID => m_data.m_onAnimName,
                _ => "",
            };
            // An empty name stands for no match, so a blank clip name in the record also leaves
            // the state as it was.
            if (string.IsNullOrEmpty(clip))
                continue;
            m_currentSwitchState = command.m_switchState;
            PlayAnim(m_animation, clip, true);
            return;
        }
    }

    private RebirthData Capture() => new()
    {
        tran = Transform.GetTransData(),
        anim = m_animation.GetAnimData(),
        state = m_currentSwitchState,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.tran);
        // The clip comes back paused, and Resume sets it going from the same saved data.
        m_animation.SetAnimData(saved.anim, ProcessState.Pause);
        m_currentSwitchState = saved.state;
    }

    private void Resume(RebirthData saved) => m_animation.SetAnimData(saved.anim, ProcessState.UnPause);

    public struct Data : IReadWriteBytes
    {
        public string m_offAnimName;
        public int m_offGroupID;
        public string m_onAnimName;
        public int m_onGroupID;
        public SwitchState m_defaultState;

        public static Data DefaultValue => new()
        {
            m_offAnimName = "anim01",
            m_offGroupID = 1,
            m_onAnimName = "anim02",
            m_onGroupID = 1,
            m_defaultState = SwitchState.On,
        };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? tran;
        public RD_ElementAnim_DATA? anim;
        public SwitchState state;
    }
}
