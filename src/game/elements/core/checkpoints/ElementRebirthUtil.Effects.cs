/*
 * Captures and restores particle emitters, trails and sound sources for a checkpoint. Each setter
 * first puts back whether the piece is active or enabled, and clears or stops one that was off.
 * Otherwise it restores the saved values and then applies the ProcessState. For emitters and
 * sounds the flags are tested one after another in a fixed order, so a combination runs several
 * steps and the last one decides how the piece is left.
 */
namespace VL2;

public static partial class ElementRebirthUtil
{
    /// <summary>
    /// The index is only written into the record; SetParticlesData pairs effects with records by
    /// their position in the arrays.
    /// </summary>
    public static RD_ElementParticle_DATA GetParticleData(this ParticleEmitter? effect, int index = 0) =>
        !effect.Exists() ? new() : new()
        {
            particleEnabled = effect.SceneObject.IsActive,
            isPlaying = effect.IsPlaying,
            isEmitting = effect.IsEmitting,
            particleIndex = index,
            particleTime = effect.Time,
        };

    public static void SetParticleData(
        this ParticleEmitter? effect, RD_ElementParticle_DATA? saved, ProcessState process)
    {
        if (!effect.Exists() || saved is null)
            return;
        effect.SceneObject.SetActive(saved.particleEnabled);
        // An emitter has to have been active, playing and emitting to be carried on. One that was
        // playing but had ceased to emit ends up active, stopped and without particles.
        if (!saved.particleEnabled || !saved.isPlaying || !saved.isEmitting)
        {
            effect.Stop(clear: true);
            return;
        }

        // Comes before the flags so that they act on an emitter already at its saved time. It runs
        // for every process, so a call with UnPause goes back to that time too.
        effect.Simulate(saved.particleTime);
        if (process.HasFlag(ProcessState.Play))
            effect.Play();
        if (process.HasFlag(ProcessState.Pause))
            effect.Pause();
        if (process.HasFlag(ProcessState.UnPause))
            effect.Play();
        if (process.HasFlag(ProcessState.Stop))
            effect.Stop();
    }

    public static RD_ElementParticle_DATA[] GetParticlesData(this ParticleEmitter?[]? effects) =>
        [.. (effects ?? []).Select(GetParticleData)];

    /// <summary>One record for each child, so that positions hold: the stored forms drop empty slots.</summary>
    public static RD_ElementParticle_DATA[]? GetParticlesData(this Transform? effectRoot) =>
        PerChild(effectRoot, (child, index) => child.GetComponent<ParticleEmitter>().GetParticleData(index));

    /// <summary>An effect beyond the end of the records stays as it is.</summary>
    public static void SetParticlesData(
        this ParticleEmitter?[]? effects, RD_ElementParticle_DATA?[]? saved, ProcessState process)
    {
        // Null arrays count as empty, and pairing ends with the shorter one: of three effects and
        // two records, the third effect is not touched.
        foreach (var (effect, record) in (effects ?? []).Zip(saved ?? []))
            effect.SetParticleData(record, process);
    }

    /// <summary>
    /// The trail must exist, as there is no check here like the one in the other captures.
    /// </summary>
    public static RD_ElementTrail_DATA GetTrailData(this Trail trail) =>
        new() { trailEnabled = trail.SceneObject.IsActive, trailTime = trail.Lifetime };

    public static void SetTrailData(this Trail? trail, RD_ElementTrail_DATA? saved, ProcessState process)
    {
        if (!trail.Exists() || saved is null)
            return;
        // Play, Pause and UnPause make no difference to a trail: its lifetime is restored in the
        // same way for each, and only Stop adds a step.
        trail.SceneObject.SetActive(saved.trailEnabled);
        if (saved.trailEnabled)
            trail.Lifetime = saved.trailTime;
        // A hidden trail is cleared whatever the process, so that no old streak is left for when
        // it shows again.
        if (!saved.trailEnabled || process.HasFlag(ProcessState.Stop))
            trail.Clear();
    }

    public static RD_Audio_DATA GetAudioData(this SoundSource? source) => !source.Exists() ? new() : new()
    {
        m_enable = source.Enabled,
        m_isPlaying = source.IsPlaying,
        m_time = source.Time,
        m_volume = source.Volume,
    };

    public static void SetAudioData(this SoundSource? source, RD_Audio_DATA? saved, ProcessState process)
    {
        if (!source.Exists() || saved is null)
            return;
        source.Enabled = saved.m_enable;
        // A source that was disabled is stopped, and its saved time and volume are not applied.
        if (!saved.m_enable)
        {
            source.Stop();
            return;
        }

        (source.Time, source.Volume) = (saved.m_time, saved.m_volume);
        // Time and volume are already set at this point. Play comes before Pause, so both flags
        // together start the source and then hold it.
        if (process.HasFlag(ProcessState.Play))
            source.Play();
        if (process.HasFlag(ProcessState.Pause))
            source.Pause();
        if (process.HasFlag(ProcessState.UnPause))
            source.Resume();
        if (process.HasFlag(ProcessState.Stop))
            source.Stop();
    }
}
