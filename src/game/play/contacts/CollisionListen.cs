namespace VL2;

/// <summary>Relays the contacts of its object's volume to whoever asks.</summary>
public sealed class CollisionListen : Component
{
    /// <summary>Volumes never collide, they only overlap, so both callbacks hear of the same contacts.</summary>
    [NonSerialized] public Action<Collision>? m_onCollisionEnter;

    [NonSerialized] public Action<BoxVolume>? m_onTriggerEnter;

    public static CollisionListen Builder(SceneObject target) => target.GetOrAddComponent<CollisionListen>();

    public void DestroyLocal(float seconds = 0) => Destroy(seconds);

    protected override void OnContactEnter(BoxVolume other)
    {
        m_onCollisionEnter?.Invoke(new(other));
        m_onTriggerEnter?.Invoke(other);
    }
}
