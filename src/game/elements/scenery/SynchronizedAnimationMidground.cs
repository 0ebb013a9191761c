/*
 * Poses the clip at the music's current time when placed, then starts it on the first update, so
 * that late placement doesn't put it out of step.
 */
namespace VL2;

/// <summary>Scenery whose clip runs in step with the level's music, whenever it is placed.</summary>
public sealed class SynchronizedAnimationMidground : BaseMidground
{
    private ClipPlayer? m_animation;
    private bool m_isPlaying;

    protected override void OnPlaced()
    {
        m_isPlaying = false;
        m_animation = GetComponentInChildren<ClipPlayer>();
        PlayAtMusicTime();
        m_animation?.Sample();
        m_animation?.Stop();
    }

    public override void UpdateElement()
    {
        // The time is read again, since the music may have moved on after OnPlaced; later updates
        // leave the clip to run by itself.
        if (!m_isPlaying)
            PlayAtMusicTime();
        m_isPlaying = true;
    }

    protected override void OnRecycled()
    {
        m_isPlaying = false;
        m_animation?.Stop();
    }

    /// <summary>For level editors.</summary>
    public void SetAutoPlay(bool autoPlay) => GetComponentInChildren<ClipPlayer>()?.AutoPlay = autoPlay;

    private void PlayAtMusicTime()
    {
        if (m_animation?.DefaultClip is not { } clip)
            return;
        m_animation[clip.Name]?.Time = MenuMusicController.Instance.GetTime();
        m_animation.Play();
    }
}
