/*
 * Saves the camera and puts it back in two separate ways. For a revive, Capture fills a record,
 * Restore applies it with the rig's clip paused and ifRebirthing set, and Resume lets the clip run
 * on. For a checkpoint, GetRebirthData notes the camera, ResetBySavePointInfo poses it there at
 * rest, and StartRunningForRebirth starts the clip, the follow and the bend again. Both ways use
 * the lens, the look-at target and the mover, so Initialize must have run before either.
 */
namespace VL2;

// The camera's piece of a revive snapshot, and of a checkpoint.
public sealed partial class CameraController : IOriginRebirth<RD_CameraController_DATA>
{
    /// <summary>True from a restore until the run starts again.</summary>
    public bool ifRebirthing { get; private set; }

    /// <summary>
    /// Parts that aren't running are recorded as null: the rig's clip when it isn't playing, and
    /// the numbered particles when no set is chosen.
    /// </summary>
    public RD_CameraController_DATA Capture() => new()
    {
        m_cameraState = m_cameraState,
        ifPlayParticles = IsPlayingParticles,
        currentParticleIndex = currentParticleIndex,
        ifFollow = m_followData is not null,
        m_followData = m_followData,
        m_isPlayingCurvedBend = m_isPlayingCurvedBend,
        m_curvedBendFrom = m_curvedBendFrom,
        m_curvedBendTo = m_curvedBendTo,
        m_curvedBendDuration = m_curvedBendDuration,
        m_currentCurvedBendTime = m_currentCurvedBendTime,
        m_curvedBendProgress = m_curvedBendProgress,
        mainCamTransData = m_Camera.GetTransData(),
        farClipPlane = _lens.FarClip,
        fieldOfView = _lens.FieldOfView,
        targetTransData = _target.GetTransData(),
        m_lookAtSlerpSpeed = _lookAt.m_lookAtSlerpSpeed,
        cameraMover = m_cameraMover.GetCameraMoverData(),
        cameraAnimation = m_cameraAnimation is { IsPlaying: true } ? m_cameraAnimation.GetAnimData() : null,
        cameraParticlesData = IsPlayingParticles ? cameraParticles[currentParticleIndex].GetParticlesData() : null,
        effectRootData = effectRoot.GetParticlesData(),
        effectAnimations = effectRoot.GetAnimationData(),
        currentCurveBendData = EnableCurvedWorld ? GetCurvedBendCurrent : default,
    };

    /// <summary>
    /// Writes m_cameraState directly, since SwitchCameraState would also drop the follow data. The
    /// same record has to be passed to Resume later, which takes the clip's data from it again.
    /// </summary>
    public void Restore(RD_CameraController_DATA saved)
    {
        ifRebirthing = true;

        // A path is not part of the record, so the camera goes back to following the role.
        m_cameraState = saved.m_cameraState == CameraState.PATHTOMOVE ? CameraState.NORMAL : saved.m_cameraState;
        // OpenFollow ignores null, so the present follow must be closed first or it would outlive
        // a record that has none. With data, OpenFollow also sets the state to FOLLOW, whatever
        // state was saved.
        CloseFollow();
        OpenFollow(saved.ifFollow ? saved.m_followData : null);

        // SetBendBlend doesn't touch the playing flag or the progress, so both are set beside it,
        // and a blend that was stopped stays stopped.
        SetBendBlend(
            saved.m_curvedBendFrom, saved.m_curvedBendTo, saved.m_curvedBendDuration, saved.m_currentCurvedBendTime);
        (m_isPlayingCurvedBend, m_curvedBendProgress) = (saved.m_isPlayingCurvedBend, saved.m_curvedBendProgress);
        // The bend on screen is saved apart from the blend, because a stopped or finished blend
        // doesn't tell what is shown.
        SetCurvedBend(saved.currentCurveBendData);

        m_cameraMover.SetCameraMoverData(saved.cameraMover);
        (_lens.FarClip, _lens.FieldOfView) = (saved.farClipPlane, saved.fieldOfView);
        m_Camera.SetTransData(saved.mainCamTransData);
        // The clip may have been removed from the player since the capture, so it is found or
        // loaded before its data is set. It stays paused until Resume.
        if (saved.cameraAnimation is { ifPlaying: true } clip && FindOrLoadClip(clip.animaName) is not null)
            m_cameraAnimation.SetAnimData(clip, ProcessState.Pause);
        RestoreEffects(saved);

        // Runs the mover once on the restored data, because CameraUpdate calls this step only in
        // some of the states.
        m_cameraMover.UpdateCameraHorizontal();
        _target.SetTransData(saved.targetTransData);
        _lookAt.m_lookAtSlerpSpeed = saved.m_lookAtSlerpSpeed;
    }

    /// <summary>
    /// Clearing ifRebirthing lets TriggerPlayAnimClip play clips again.
    /// </summary>
    public void Resume(RD_CameraController_DATA saved)
    {
        ifRebirthing = false;
        m_cameraAnimation.SetAnimData(saved.cameraAnimation, ProcessState.UnPause);
    }

    /// <summary>
    /// Only reads the camera. The follow data is cloned for the checkpoint, and the bend is left
    /// null when curving is off, which the two methods that read it back take as nothing to do.
    /// </summary>
    public RebirthCameraData GetRebirthData(Transform rebirthBox)
    {
        // Without a clip to place it, the rig is put level with the checkpoint.
        bool isAnimated = TryGetCurrentAnimInfo(m_cameraAnimation, out string animName, out float animTime);
        // Adds the checkpoint's offset, as the rig sees it, to the rig's own X. A rig at 2 with
        // the checkpoint half a unit to its left gets 2 - 0.5 = 1.5.
        float sideways = isAnimated ? 0 : Transform.LocalPosition.X + Transform.ToLocalPoint(rebirthBox.Position).X;
        return new()
        {
            CameraLocalPos = Transform.LocalPosition.WithX(sideways),
            CameraLocalAngle = Transform.LocalAngles,
            RealCameraLocalPos = m_Camera.LocalPosition,
            CameraTargetLocalPos = _target.LocalPosition,
            m_lookAtSlerpSpeed = _lookAt.m_lookAtSlerpSpeed,
            m_followData = m_followData?.Clone(),
            m_animationName = animName,
            m_animationTime = animTime,
            m_cameraState = m_cameraState,
            m_curvedBendData = !EnableCurvedWorld ? null : new()
            {
                m_from = m_curvedBendFrom,
                m_to = m_curvedBendTo,
                m_current = GetCurvedBendCurrent,
                m_duration = m_curvedBendDuration,
                m_currentTime = m_currentCurvedBendTime,
                m_isPlaying = m_isPlayingCurvedBend,
            },
            m_farClipPlane = _lens.FarClip,
            m_fiedOfView = _lens.FieldOfView,
            m_isPlayParticle = IsPlayingParticles,
            m_playingParticleIndex = currentParticleIndex,
        };
    }

    /// <summary>
    /// Poses the camera for the wait before the run. The saved follow is not opened here, and the
    /// saved blend is only stored; StartRunningForRebirth starts both.
    /// </summary>
    public void ResetBySavePointInfo(RebirthBoxData savePoint)
    {
        var saved = savePoint.m_cameraData;
        PutOnRail(saved.CameraLocalPos, saved.CameraLocalAngle);
        (_target.LocalPosition, _lookAt.m_lookAtSlerpSpeed) = (saved.CameraTargetLocalPos, saved.m_lookAtSlerpSpeed);
        // Also sets the state to NORMAL and drops any follow left from the run that ended.
        ResetMotion();
        m_Camera.SetParent(Transform);
        (m_Camera.LocalPosition, m_Camera.LocalAngles) = (saved.RealCameraLocalPos, Vector3.Zero);
        // False for an empty name or a clip that can't be played; the rig then keeps the pose that
        // PutOnRail gave it.
        if (PlayClipFrom(saved.m_animationName, saved.m_animationTime))
        {
            // Sampling applies the clip's pose at the saved time at once, and stopping keeps the
            // clip from running on before the start.
            m_cameraAnimation?.Sample();
            m_cameraAnimation?.Stop();
        }

        if (EnableCurvedWorld && saved.m_curvedBendData is { } bend)
        {
            SetBendBlend(bend.m_from, bend.m_to, bend.m_duration, bend.m_currentTime);
            SetCurvedBend(bend.m_current);
        }

        (_lens.FarClip, _lens.FieldOfView) = (saved.m_farClipPlane, saved.m_fiedOfView);
        // If no set was playing, this goes through StopAllParticles, which stops the effects shown
        // by name as well.
        ShowParticles(saved.m_isPlayParticle, saved.m_playingParticleIndex);
    }

    public void StartRunningForRebirth(RebirthBoxData? savePoint)
    {
        if (savePoint?.m_cameraData is not { } saved)
            return;

        // The reset stopped the clip after taking its pose, so it is started again from the same
        // saved time.
        PlayClipFrom(saved.m_animationName, saved.m_animationTime);
        // Sent as an event so that other subscribers hear of it too; OnFollowOpenHandler in this
        // class turns it into OpenFollow.
        if (saved.m_followData is not null)
            Mod.Event.FireNow(this, FollowOpenEventArgs.Make(saved.m_followData));
        // Goes on from the saved time: a blend of 2 seconds saved at 0.5 has 1.5 left.
        if (EnableCurvedWorld && saved.m_curvedBendData is { m_isPlaying: true } bend)
            PlayCurvedBend(bend.m_from, bend.m_to, bend.m_duration, bend.m_currentTime);
    }

    // These run on behind the start screens: they are weather, not part of the run.
    private void RestoreEffects(RD_CameraController_DATA saved)
    {
        currentParticleIndex = saved.currentParticleIndex;
        // Must come before the loop. When no set was playing it stops the named effects too, which
        // the loop then puts back, and it returns the index to NoParticles.
        ShowParticles(saved.ifPlayParticles, saved.currentParticleIndex);
        for (int i = 0; i < NamedEffects.Length; i++)
        {
            // Records are matched to effects by child position, so the order of the children must
            // not change between capture and restore. An effect beyond the end of the record gets
            // null.
            NamedEffects[i].GetComponentInChildren<ClipPlayer>()
                .SetAnimData(saved.effectAnimations?.ElementAtOrDefault(i), ProcessState.UnPause);
            NamedEffects[i].GetComponent<ParticleEmitter>()
                .SetParticleData(saved.effectRootData?.ElementAtOrDefault(i), ProcessState.UnPause);
        }
    }
}

/// <summary>The camera at a revive point.</summary>
public sealed class RD_CameraController_DATA
{
    public CameraController.CameraState m_cameraState;
    public bool ifPlayParticles;
    /// <summary>
    /// -1 when no numbered set was chosen.
    /// </summary>
    public int currentParticleIndex;
    public bool ifFollow;
    /// <summary>
    /// Restore reads this only when ifFollow is true.
    /// </summary>
    public FollowData? m_followData;
    public bool m_isPlayingCurvedBend;
    public CurvedBendData m_curvedBendFrom, m_curvedBendTo;
    public float m_curvedBendDuration, m_currentCurvedBendTime, m_curvedBendProgress;
    public RD_ElementTransform_DATA? mainCamTransData;
    public float farClipPlane, fieldOfView;
    public RD_ElementTransform_DATA? targetTransData;
    public float m_lookAtSlerpSpeed;
    public RD_CameraMover_DATA? cameraMover;
    public RD_ElementAnim_DATA? cameraAnimation;
    public RD_ElementParticle_DATA[]? cameraParticlesData, effectRootData;
    public RD_ElementAnim_DATA[]? effectAnimations;
    /// <summary>
    /// The bend on screen at the capture, or all zeros when curving is off.
    /// </summary>
    public CurvedBendData currentCurveBendData;
}
