namespace VL2;

// The clips that move the rig, and the states that move the main camera.
public sealed partial class CameraController
{
    private ClipPlayer? m_cameraAnimation;

    /// <summary>Whether a player is playing, with the clip and the seconds into it.</summary>
    public static bool TryGetCurrentAnimInfo(ClipPlayer? player, out string name, out float time)
    {
        var playing = player?.States.FirstOrDefault(state => player.IsPlayingClip(state.Name));
        (name, time) = (playing?.Name ?? "", playing?.Time ?? 0);
        return playing is not null;
    }

    public void PlayStartAnim()
    {
        if (m_cameraAnimation is { ClipCount: > 0 })
            m_cameraAnimation.Play();
        SwitchCameraState(CameraState.STARTANIM);
    }

    /// <summary>Hands the main camera to one of its own states.</summary>
    public void PlayAnim(string animName)
    {
        SwitchCameraState(CameraState.CUTSCENE);
        cameraAnimator?.Play(animName);
    }

    /// <summary>A revive that puts the role into a trigger must not start that trigger's clip.</summary>
    public void TriggerPlayAnimClip(Clip animClip, string animName)
    {
        m_cameraAnimation?.AddClip(animClip, animName);
        if (!ifRebirthing)
            m_cameraAnimation?.Play(animName);
    }

    public void TriggerRemoveAnimClip(Clip animClip, string animName)
    {
        if (m_cameraAnimation?.GetClip(animName) == animClip)
            m_cameraAnimation.RemoveClip(animName);
    }

    /// <summary>Gives the rig one of the level's camera clips.</summary>
    public ClipState? LoadAnimationState(string animName)
    {
        if (RigClip.Find(animName) is { } clip)
            m_cameraAnimation?.AddClip(clip, animName);
        return m_cameraAnimation?[animName];
    }

    private static void RestAtStart(ClipPlayer player)
    {
        if (player.DefaultClip is not { } clip || !player.Play())
            return;

        player[clip.Name]?.NormalizedTime = 0;
        player.Sample();
        player.Stop();
    }

    private ClipState? FindOrLoadClip(string? animName) =>
        string.IsNullOrEmpty(animName) ? null : m_cameraAnimation?[animName] ?? LoadAnimationState(animName);

    private bool PlayClipFrom(string animName, float time)
    {
        FindOrLoadClip(animName)?.Time = time;
        return animName != "" && m_cameraAnimation?.Play(animName) == true;
    }
}
