namespace VL2;

/// <summary>Scales a flat effect so that it fills a camera's view at the distance at which it stands.</summary>
public sealed class CameraEffectAdapter : Component
{
    private const string SortingLayerName = "CameraEffect";

    public Camera? TargetCamera;
    public int SortingOrder;

    protected override void OnStart()
    {
        if (TargetCamera is null)
            Log.Warning("The target camera is missing; the main camera is used.", SceneObject);
        if ((TargetCamera ??= Camera.Main) is not { } camera)
            return;

        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        float height = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        Transform.LocalScale = new(height * Screen.Width / Screen.Height, height, 1);
        if (GetComponent<MeshRenderer>() is { } renderer)
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayerName, SortingOrder);
    }
}
