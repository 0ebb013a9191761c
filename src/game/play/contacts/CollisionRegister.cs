namespace VL2;

/// <summary>Passes on the contacts that it is handed, unless it has been told not to listen.</summary>
public sealed class CollisionRegister : Component
{
    [NonSerialized] public Action<BoxVolume>? m_callBackCollider;

    public bool IsListen { get; set; } = true;

    public static CollisionRegister Builder(SceneObject target) => target.AddComponent<CollisionRegister>();

    public void DispatchEvent(BoxVolume collider)
    {
        if (IsListen)
            m_callBackCollider?.Invoke(collider);
    }
}
