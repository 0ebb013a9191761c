namespace VL2;

/// <summary>Turns a model about the vertical by the drags that it is handed.</summary>
public sealed class SpinWithMouse : Component
{
    private const float DegreesPerPixel = 0.5f;

    /// <summary>What turns; without one, this object.</summary>
    public Transform? target;

    public float speed = 1;

    public void OnDrag(Vector2 delta)
    {
        var turned = target.OrNull() ?? Transform;
        turned.LocalRotation = Quaternion.Euler(0, -DegreesPerPixel * delta.X * speed, 0) * turned.LocalRotation;
    }
}
