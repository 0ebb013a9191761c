namespace Veloria.Engine;

/// <summary>Widens what its camera takes for visible, as a margin for a strongly bent world.</summary>
public sealed class BendCulling : Component
{
    /// <summary>In degrees; it has no effect below the camera's own field of view.</summary>
    public float FieldOfView = 60;
}
