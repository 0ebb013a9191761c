namespace VL2;

/// <summary>Keeps its object turned towards the main camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnBeforeRender()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position, Vector3.Up);
    }
}
