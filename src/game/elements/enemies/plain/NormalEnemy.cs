namespace VL2;

/// <summary>An obstacle that stands still, its effect running from the moment it is placed.</summary>
public sealed class NormalEnemy : BaseEnemy
{
    public override void Initialize()
    {
        base.Initialize();
        PlayParticle();
    }

    // Only the role itself is hurt; a companion running through leaves the obstacle be.
    protected override void OnContactEnter(BoxVolume other)
    {
        if (other.SceneObject.Layer == Layers.Ball)
            TriggerEnter(BaseRole.theBall);
    }
}
