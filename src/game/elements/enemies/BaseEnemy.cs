namespace VL2;

/// <summary>An obstacle, effect or award on the track; unless a class says otherwise, touching it is deadly.</summary>
public class BaseEnemy : BaseElement
{
    private const float GizmoRadius = 0.5f;

    /// <summary>The distance at which a level editor previews the enemy.</summary>
    public float TestDistance;

    /// <summary>A tile that carries the enemy.</summary>
    public BaseTile? RefTile;

    public Transform? effectChild;
    public ParticleEmitter[]? particles;

    public override TileObjectType GetTileObjectType => TileObjectType.Enemy;

    /// <summary>Whether the chosen quality is too low for effects that only decorate.</summary>
    protected static bool IsLowEndQuality => DeviceManager.Instance.IsLowEndQualityLevel(
        (DeviceQuality)Mod.Setting.GetInt(SettingKey.QualityLevel, 0));

    protected override Checkpoint Checkpoint => base.Checkpoint.With(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        if (RefTile.Exists())
            Transform.SetParent(RefTile.Transform);
        if (particles is not null)
            return;
        effectChild ??= Transform.Find("effect") ?? Transform.Find("model/effect");
        particles = effectChild?.GetComponentsInChildren<ParticleEmitter>();
        StopParticle();
    }

    protected override void OnRecycled()
    {
        StopParticle();
        audioSource.OrNull()?.Stop();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball.Exists())
            ball.CrashBall();
    }

    public void PlayParticle() => PlayParticle(particles, true);

    /// <summary>Only the role's own volume is hurt; a companion running into the obstacle leaves it be.</summary>
    protected void CrashIfRole(BoxVolume other)
    {
        if (other.SceneObject.Layer == Layers.Ball)
            TriggerEnter(BaseRole.theBall);
    }

    public void StopParticle() => PlayParticle(particles, false);

    public override void OnDrawGizmos()
    {
        if (!Grid.m_isShowCollider)
            return;
        foreach (var volume in GetComponentsInChildren<BoxVolume>())
        {
            DebugDraw.Matrix = volume.Transform.ToWorld;
            DebugDraw.WireBox(volume.Center, volume.Size);
            DebugDraw.Matrix = Matrix4x4.Identity;
            DebugDraw.Line(volume.Bounds.Center, Position);
            DebugDraw.Sphere(Position, GizmoRadius);
        }
    }

    private RD_BaseEnemy_DATA Capture() => new() { particlesData = particles.GetParticlesData() };

    private void Restore(RD_BaseEnemy_DATA saved) =>
        particles.SetParticlesData(saved.particlesData, ProcessState.Pause);

    private void Resume(RD_BaseEnemy_DATA saved) =>
        particles.SetParticlesData(saved.particlesData, ProcessState.UnPause);
}

/// <summary>What a revive keeps of an enemy that says nothing else.</summary>
public sealed class RD_BaseEnemy_DATA : ChainedRecord
{
    public RD_ElementParticle_DATA[]? particlesData;
}
