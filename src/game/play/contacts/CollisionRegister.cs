namespace VL2;

/// <summary>Passes on the contacts that it is handed, unless it has been told not to listen.</summary>
public sealed class CollisionRegister : Component
{
    [NonSerialized] public CallBackCollider? m_callBackCollider;
    [NonSerialized] public CallBackCollision? m_callBackCollision;

    public delegate void CallBackCollider(BoxVolume collider);

    public delegate void CallBackCollision(Collision collision);

    public bool IsListen { get; set; } = true;

    public static CollisionRegister Builder(SceneObject target) => target.AddComponent<CollisionRegister>();

    public void DispatchEvent(BoxVolume collider)
    {
        if (IsListen)
            m_callBackCollider?.Invoke(collider);
    }

    public void DispatchEvent(Collision collision)
    {
        if (IsListen)
            m_callBackCollision?.Invoke(collision);
    }
}

/// <summary>A contact that has begun with another volume.</summary>
public readonly record struct Collision(BoxVolume Other);
