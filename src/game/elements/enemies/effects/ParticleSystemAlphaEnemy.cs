/*
 * Dims renderers and particle trails by scaling the alpha of colours captured at placement.
 * OnPlaced fills the paired lists, UpdateElement computes one factor from the role's distance and
 * applies it to both sets, and OnRecycled writes the captured colours back. The checkpoint covers
 * only the animation and particles, applied paused on restore and then running on resume.
 */
namespace VL2;

/// <summary>A glow that loses its opacity as the role runs through a stretch of track.</summary>
/// <remarks>Colours are written per renderer, so the shared materials keep the undimmed ones.</remarks>
public sealed class ParticleSystemAlphaEnemy : BaseEnemy
{
    public sealed class ElementData : IReadWriteBytes
    {
        /// <summary>The colour property that fades.</summary>
        public string m_propertyNameForColor = "";

        /// <summary>Full opacity at the first, none at the second.</summary>
        public float m_begin, m_end;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_propertyNameForColor);
            bytes.Field(ref m_begin);
            bytes.Field(ref m_end);
        }
    }

    public ElementData m_data = new();
    public ClipPlayer? m_animation;

    /// <summary>
    /// Entry i here belongs to entry i of m_alphas, and the two trail lists pair up likewise, so
    /// they must be filled and cleared together. The alpha lists hold whole colours.
    /// </summary>
    private readonly List<Renderer> m_renderers = [];
    private readonly List<Color> m_alphas = [];
    private readonly List<ParticleEmitter> m_trailsParticleSystems = [];
    private readonly List<Color> m_trailsAlphas = [];

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        // Placement can follow a recycle, and without clearing, each part would be listed again.
        m_renderers.Clear();
        m_alphas.Clear();
        m_trailsParticleSystems.Clear();
        m_trailsAlphas.Clear();
        // Inactive children are included so that a part switched on later has its colour captured
        // too.
        foreach (var system in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            if (!system.HasTrails)
                continue;
            m_trailsParticleSystems.Add(system);
            m_trailsAlphas.Add(system.TrailColor);
        }

        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            m_renderers.Add(renderer);
            m_alphas.Add(MaterialTool.GetMaterialColor(renderer, m_data.m_propertyNameForColor));
        }

        PlayParticle();
        // A player that is already set is kept, unlike the renderers and trails, which are
        // gathered afresh.
        m_animation ??= GetComponentInChildren<ClipPlayer>();
        m_animation?.Play();
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        // This also protects the division below: if begin equals end, no distance gets past the
        // check.
        if (distance < m_data.m_begin || distance >= m_data.m_end)
            return;
        // For a stretch from 50 to 70, distance 65 gives 0.25, so a captured alpha of 0.8 becomes
        // 0.2. Scaling the captured colour rather than the current one keeps the dimming from
        // compounding each update.
        var factor = 1 - (distance - m_data.m_begin) / (m_data.m_end - m_data.m_begin);
        for (var i = 0; i < m_renderers.Count; i++)
        {
            MaterialTool.SetMaterialColor(
                m_renderers[i], m_data.m_propertyNameForColor, m_alphas[i].WithAlpha(m_alphas[i].A * factor));
        }

        for (var i = 0; i < m_trailsParticleSystems.Count; i++)
        {
            m_trailsParticleSystems[i].TrailColor = m_trailsAlphas[i].WithAlpha(m_trailsAlphas[i].A * factor);
        }
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        // The next OnPlaced reads its full colours from these same parts, so leaving them dimmed
        // would make the dimmed colour the new starting point.
        for (var i = 0; i < m_renderers.Count; i++)
            MaterialTool.SetMaterialColor(m_renderers[i], m_data.m_propertyNameForColor, m_alphas[i]);
        for (var i = 0; i < m_trailsParticleSystems.Count; i++)
            m_trailsParticleSystems[i].TrailColor = m_trailsAlphas[i];
        StopParticle();
        m_animation?.Stop();
    }

    private RD_ParticleSystemAlphaEnemy_DATA Capture() =>
        new() { m_animation = m_animation.GetAnimData(), particles = particles.GetParticlesData() };

    private void Restore(RD_ParticleSystemAlphaEnemy_DATA saved) => Apply(saved, ProcessState.Pause);

    private void Resume(RD_ParticleSystemAlphaEnemy_DATA saved) => Apply(saved, ProcessState.UnPause);

    /// <summary>
    /// Restore and Resume both apply the same saved data and differ only in whether playback is
    /// left paused or running.
    /// </summary>
    private void Apply(RD_ParticleSystemAlphaEnemy_DATA saved, ProcessState process)
    {
        m_animation.SetAnimData(saved.m_animation, process);
        particles.SetParticlesData(saved.particles, process);
    }
}

/// <summary>What a revive keeps of a <see cref="ParticleSystemAlphaEnemy"/>; the fade follows the role again.</summary>
public sealed class RD_ParticleSystemAlphaEnemy_DATA
{
    public RD_ElementAnim_DATA? m_animation;
    public RD_ElementParticle_DATA[]? particles;
}
