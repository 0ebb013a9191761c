/*
 * Records how far a clip player or a state machine has got in its animation, and puts it back
 * there from that record. The setters also take a ProcessState that says whether to play, hold,
 * resume or stop. Holding with Pause and later passing the same record with UnPause matches the
 * restore and resume steps of Checkpoint. PerChild serves the captures that need one slot for each
 * child, those of particles included.
 */
namespace VL2;

public static partial class ElementRebirthUtil
{
    /// <summary>The named clip, or else the one that plays, or else the default one; null if there is none.</summary>
    public static RD_ElementAnim_DATA? GetAnimData(this ClipPlayer? player, string? animName = null)
    {
        if (!player.Exists())
            return null;
        var state = string.IsNullOrEmpty(animName)
            ? player.States.FirstOrDefault(state => player.IsPlayingClip(state.Name))
                ?? player.States.FirstOrDefault(state => state.Clip == player.DefaultClip)
            : player[animName];
        // IsPlaying is asked of the player as a whole, not of the state chosen above. The null for
        // no state is harmless later, as SetAnimData returns at once for a record without a clip
        // name.
        return state is null
            ? null
            : new() { animaName = state.Name, animTime = state.Time, ifPlaying = player.IsPlaying };
    }

    public static void SetAnimData(this ClipPlayer? player, RD_ElementAnim_DATA? saved, ProcessState process)
    {
        if (!player.Exists() || string.IsNullOrEmpty(saved?.animaName) || player[saved.animaName] is not { } state)
            return;
        // A player that was not playing is only stopped, whatever the process asks, and its saved
        // time is not applied.
        if (!saved.ifPlaying)
        {
            player.Stop();
            return;
        }

        state.Time = saved.animTime;
        if (process.HasFlag(ProcessState.Play))
            player.Play(state.Name);
        if (process.HasFlag(ProcessState.Pause))
        {
            // Sampling between Play and Stop shows the pose at the saved time while leaving
            // nothing running.
            player.Play(state.Name);
            player.Sample();
            player.Stop();
        }

        if (process.HasFlag(ProcessState.UnPause))
        {
            // Set again because a Pause step in the same call may have played and stopped the clip
            // since the time was first written.
            state.Time = saved.animTime;
            player.Play(state.Name);
        }

        if (process.HasFlag(ProcessState.Stop))
            player.Stop();
    }

    /// <summary>One record for each child, so that positions hold: the stored forms drop empty slots.</summary>
    public static RD_ElementAnim_DATA[]? GetAnimationData(this Transform? effectRoot) =>
        PerChild(effectRoot, (child, _) => child.GetComponentInChildren<ClipPlayer>().GetAnimData() ?? new());

    public static RD_ElementAnimator_DATA GetAnimData(this StateAnimator? animator) =>
        !animator.Exists() ? new() : new()
        {
            ifPlaying = animator.IsRunning,
            speed = animator.CurrentState.Speed,
            normalizedTime = animator.CurrentState.NormalizedTime,
            animHash = animator.CurrentState.Hash,
            animatorSpeed = animator.Speed,
        };

    /// <summary>Unlike the other pieces, a state machine takes one value and ignores a combination.</summary>
    public static void SetAnimData(this StateAnimator? animator, RD_ElementAnimator_DATA? saved, ProcessState process)
    {
        // A record of a machine that was not running leaves this one untouched, whereas
        // SetAnimData for a clip player would stop it.
        if (!animator.Exists() || saved is not { ifPlaying: true })
            return;
        switch (process)
        {
            case ProcessState.Play or ProcessState.Pause:
                animator.Play(saved.animHash, saved.normalizedTime);
                // With a saved animatorSpeed of 1.5, Pause enters the state at speed 0 and UnPause
                // later sets 1.5. With -1 and a state speed of 0.8, it would be 0.8.
                animator.Speed = process == ProcessState.Play ? SpeedToRestore(saved) : 0;
                break;
            case ProcessState.UnPause:
                // Only the speed changes here, so the state and time must already have been set by
                // a call with Pause.
                animator.Speed = SpeedToRestore(saved);
                break;
            case ProcessState.Stop:
                animator.Enabled = false;
                break;
        }
    }

    /// <summary>The speed to give the machine back: a record without its own falls back on the state's.</summary>
    private static float SpeedToRestore(RD_ElementAnimator_DATA saved) =>
        saved.animatorSpeed < 0 ? saved.speed : saved.animatorSpeed;

    /// <summary>
    /// The capture gets the child's index as its second argument, and slot 2 of the result belongs
    /// to child 2. A missing root gives null, not an empty array.
    /// </summary>
    private static T[]? PerChild<T>(Transform? root, Func<Transform, int, T> capture) =>
        root.Exists() ? [.. root.Children.ToArray().Select(capture)] : null;
}
