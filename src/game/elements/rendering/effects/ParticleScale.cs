namespace VL2;

/// <summary>Shrinks its object on screens narrower than 9:16.</summary>
public sealed class ParticleScale : Component
{
    protected override void OnCreate() => Transform.LocalScale *= GameTools.Instacne.UIScale();
}

/// <summary>Shrinks each of its children on screens narrower than 9:16.</summary>
public sealed class ParticleScaleGroup : Component
{
    protected override void OnCreate()
    {
        foreach (var child in Transform.Children)
            child.LocalScale *= GameTools.Instacne.UIScale();
    }
}

/// <summary>Shrinks the particles of one effect on screens narrower than 9:16.</summary>
public sealed class ParticleScaleAdapter : Component
{
    public ParticleEmitter? m_particle;

    protected override void OnStart()
    {
        if (!m_particle.Exists())
            return;
        var scale = GameTools.Instacne.UIScale();
        Log.Info($".......:{scale}");
        m_particle.Size *= scale;
    }
}
