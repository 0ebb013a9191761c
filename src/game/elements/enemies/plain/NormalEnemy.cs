namespace VL2;

/// <summary>An obstacle that stands still, its effect running from the moment it is placed.</summary>
public sealed class NormalEnemy : BaseEnemy
{
    public override void Initialize()
    {
        base.Initialize();
        PlayParticle();
    }

    protected override void OnContactEnter(BoxVolume other) => CrashIfRole(other);
}
