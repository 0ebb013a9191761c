namespace VL2;

/// <summary>An obstacle that stands still, its effect running from the moment it is placed.</summary>
public sealed class NormalEnemy : BaseEnemy
{
    protected override void OnPlaced()
    {
        base.OnPlaced();
        PlayParticle();
    }

    protected override void OnContactEnter(BoxVolume other) => CrashIfRole(other);
}
