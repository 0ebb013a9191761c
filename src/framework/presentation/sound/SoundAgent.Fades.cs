/*
 * Starts, stops, pauses and resumes the agent's source, with optional volume fades run as
 * routines. Each of these calls settles the last fade through StopFadingVolume before it starts
 * another. Stopping and pausing with a fade halt the source only once that fade has ended.
 */
namespace Foundation;

public sealed partial class SoundAgent
{
    private float _volumeWhenPause;

    // The volume before the running fade, to which an interruption returns.
    private float _fadingTargetVolume;
    private bool _isFadingVolume;

    public void Play(float fadeInSeconds)
    {
        StopFadingVolume();
        IsPaused = false;
        _audioSource.Play();
        if (fadeInSeconds > 0)
            StartRoutine(FadeToVolume(0, _fadingTargetVolume, fadeInSeconds));
    }

    public void Stop(float fadeOutSeconds)
    {
        StopFadingVolume();
        IsPaused = false;
        FadeOutThen(_audioSource.Stop, fadeOutSeconds);
    }

    public void Pause(float fadeOutSeconds)
    {
        StopFadingVolume();
        // A second pause would remember the silence that the first one faded to.
        if (!IsPaused)
            _volumeWhenPause = Volume;
        // Set before the source halts, because OnFrame recycles an agent that neither plays nor is
        // paused.
        IsPaused = true;
        FadeOutThen(_audioSource.Pause, fadeOutSeconds);
    }

    public void Resume(float fadeInSeconds)
    {
        if (!IsPaused)
            return;
        StopFadingVolume();
        IsPaused = false;
        _audioSource.Resume();
        if (fadeInSeconds > 0)
            StartRoutine(FadeToVolume(_fadingTargetVolume, _volumeWhenPause, fadeInSeconds));
        else
            Volume = _volumeWhenPause;
    }

    private void FadeOutThen(Action halt, float seconds)
    {
        // Without a duration or an active scene object no routine is started, and the source halts
        // at once.
        if (seconds > 0 && SceneObject.IsActiveInHierarchy)
            StartRoutine(FadeToVolume(_fadingTargetVolume, 0, seconds, halt));
        else
            halt();
    }

    private IEnumerator FadeToVolume(float from, float to, float duration, Action? then = null)
    {
        _isFadingVolume = true;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            Volume = Scalar.Mix(from, to, elapsed / duration);
            yield return null;
        }
        // The last step can overshoot: a duration of 1 with frames of 0.4 ends at 1.2, so the
        // exact target is set here.
        Volume = to;
        _isFadingVolume = false;
        then?.Invoke();
    }

    private void StopFadingVolume()
    {
        if (_isFadingVolume)
            Volume = _fadingTargetVolume;
        else
            _fadingTargetVolume = Volume;
        _isFadingVolume = false;
        // This also drops the halt that a fade-out was to end with, so a Play during a fading Stop
        // is not cut off later.
        StopRoutines();
    }
}
