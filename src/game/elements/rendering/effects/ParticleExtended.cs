/*
 * Starts and stops groups of particle effects. The overloads that take a root collect the emitters
 * below it and pass them to the array overloads, which do the work.
 */
namespace VL2;

/// <summary>Plays or stops many particle effects at once.</summary>
public static class ParticleExtended
{
    public static void PlayParticle(SceneObject root) =>
        PlayParticle(root.GetComponentsInChildren<ParticleEmitter>(), withChildren: true);

    /// <summary>
    /// A null array counts as empty and null entries are skipped, so callers can pass slots that
    /// were never filled.
    /// </summary>
    public static void PlayParticle(ParticleEmitter?[]? effects, bool withChildren)
    {
        foreach (var effect in effects ?? [])
            effect.OrNull()?.Play(withChildren);
    }

    /// <summary>The particles that are alive finish their lives.</summary>
    public static void StopParticle(SceneObject root) =>
        StopParticle(root.GetComponentsInChildren<ParticleEmitter>(), withChildren: true, clear: false);

    public static void StopParticle(ParticleEmitter?[]? effects, bool withChildren, bool clear)
    {
        foreach (var effect in effects ?? [])
            effect.OrNull()?.Stop(withChildren, clear);
    }
}
