/*
 * Saves and restores a crane in mid-motion for a revive, through the three methods that
 * CraneTile's Checkpoint passes on. Capture takes the state, the time and the node poses; Restore
 * puts them back with the clip and glows paused, and Resume sets those running. CraneJumpTile
 * wraps the same checkpoint in its own.
 */
namespace VL2;

public partial class CraneTile
{
    private RD_CraneTile_DATA Capture() => new()
    {
        m_state = m_state,
        m_currentTime = m_currentTime,
        m_baseCenterObject = m_baseCenterObject.GetTransData(),
        m_ropeObject = m_ropeObject.GetTransData(),
        m_boardObject = m_boardObject.GetTransData(),
        m_colliderTriggerBoxObject = m_colliderTriggerBoxObject.GetTransData(),
        m_triggerAnimation = m_triggerAnimation.GetAnimData(""),
        m_isFinished = m_isFinished ? 1 : 0,
        m_isTriggerControllerA = m_isTriggerControllerA ? 1 : 0,
        m_A = m_A.GetParticleData(),
        m_B = m_B.GetParticleData(),
    };

    /// <summary>
    /// The poses come from the saved transforms, not from UpdateTween. A crane saved in Forward at
    /// 0.5 seconds goes on from 0.5 at its next update. m_singleTrigger is not restored: if placing
    /// has set it, touching a switch saved as fired crashes the role.
    /// </summary>
    private void Restore(RD_CraneTile_DATA saved)
    {
        (m_state, m_currentTime) = (saved.m_state, saved.m_currentTime);
        m_baseCenterObject.SetTransData(saved.m_baseCenterObject);
        m_ropeObject.SetTransData(saved.m_ropeObject);
        m_boardObject.SetTransData(saved.m_boardObject);
        m_colliderTriggerBoxObject.SetTransData(saved.m_colliderTriggerBoxObject);
        m_triggerAnimation.SetAnimData(saved.m_triggerAnimation, ProcessState.Pause);
        // A value other than 1 reads as false.
        m_isFinished = saved.m_isFinished == 1;
        m_isTriggerControllerA = saved.m_isTriggerControllerA == 1;
        m_A.SetParticleData(saved.m_A, ProcessState.Pause);
        m_B.SetParticleData(saved.m_B, ProcessState.Pause);
    }

    private void Resume(RD_CraneTile_DATA saved)
    {
        m_triggerAnimation.SetAnimData(saved.m_triggerAnimation, ProcessState.UnPause);
        m_A.SetParticleData(saved.m_A, ProcessState.UnPause);
        m_B.SetParticleData(saved.m_B, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="CraneTile"/>.</summary>
public sealed class RD_CraneTile_DATA
{
    public CraneTile.State m_state;
    public float m_currentTime;
    public RD_ElementTransform_DATA? m_baseCenterObject, m_ropeObject, m_boardObject, m_colliderTriggerBoxObject;
    public RD_ElementAnim_DATA? m_triggerAnimation;

    /// <summary>1 for true, 0 for false.</summary>
    public int m_isFinished, m_isTriggerControllerA;

    public RD_ElementParticle_DATA? m_A, m_B;
}
