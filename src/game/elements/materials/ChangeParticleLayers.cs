namespace VL2;

/// <summary>Moves a set of particle effects in front of or behind other things on a screen.</summary>
public sealed class ChangeParticleLayers : Component
{
    public List<ParticleEmitter> m_particle = [];

    public void ChangeLayer(int layer)
    {
        foreach (var particle in m_particle)
            particle.SceneObject.GetOrAddComponent<ParticleRenderer>().SortingOrder = layer;
    }
}
