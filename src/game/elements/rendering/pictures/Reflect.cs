/*
 * Draws the scene a second time through a hidden camera mirrored in the surface's plane, and hands
 * the picture to the surface's material. OnStart builds that camera and its texture from the main
 * camera, OnBeforeRender re-aims and renders it, and OnDestroy removes both. With no main camera
 * at the start, no mirror is made and OnBeforeRender returns at once.
 */
namespace VL2;

/// <summary>Makes a flat surface a mirror for the layer "Reflectable"; the surface's up axis is its normal.</summary>
public sealed class Reflect : Component
{
    private const int DepthBits = 16;

    public float ClipPlaneOffset;
    public Color ClearColor;

    private Camera? m_ReflectionCamera;
    private Material? m_ReflectionMaterial;
    private RenderTexture? m_ReflectionTexture;

    protected override void OnStart()
    {
        if (Camera.Main is not { } main)
            return;
        m_ReflectionMaterial = GetComponent<Renderer>()?.SharedMaterial;
        m_ReflectionTexture = new(main.PixelWidth / 2, main.PixelHeight / 2, DepthBits, RenderTextureFormat.Rgb565)
        {
            Wrap = TextureWrap.Repeat,
        };
        var mirror = m_ReflectionCamera = new SceneObject("reflectCamera").AddComponent<Camera>();
        mirror.CopyFrom(main);
        (mirror.Clear, mirror.BackgroundColor) = (CameraClear.Color, ClearColor);
        (mirror.CullingMask, mirror.TargetTexture) = (Layers.Mask(Layers.Reflectable), m_ReflectionTexture);
        // A disabled camera draws only when Render is called, which OnBeforeRender does once the
        // matrices are set.
        mirror.Enabled = false;
    }

    protected override void OnBeforeRender()
    {
        if (m_ReflectionCamera.OrNull() is not { } mirror || Camera.Main is not { } main)
            return;
        var normal = Transform.Up;
        var point = Transform.Position + normal * ClipPlaneOffset;
        // With up (0, 1, 0), height 2 and ClipPlaneOffset 0.5, D is -2.5, so a camera at height 5
        // is mirrored to height 0.
        var reflection = Matrix4x4.CreateReflection(new Plane(normal, -Vector3.Dot(normal, point)));
        // Vectors are rows here, so the world is reflected first and then taken into the main
        // camera's view.
        var view = reflection * main.ViewMatrix;
        mirror.ViewMatrix = view;
        // The near plane is laid on the mirror, which cuts off what lies behind the surface.
        mirror.ProjectionMatrix = main.ObliqueProjection(CameraSpacePlane(view, point, normal));
        mirror.CullingMatrix = main.ViewMatrix * main.ProjectionMatrix;
        mirror.Transform.Position = Vector3.Transform(main.Transform.Position, reflection);
        mirror.Transform.Angles = main.Transform.Angles * new Vector3(-1, 1, 1);
        mirror.Render();
        m_ReflectionMaterial?.SetTexture("_ReflectTex", m_ReflectionTexture);
    }

    protected override void OnDestroy()
    {
        m_ReflectionCamera.OrNull()?.SceneObject.DestroyNow();
        m_ReflectionTexture?.DestroyNow();
        (m_ReflectionCamera, m_ReflectionMaterial, m_ReflectionTexture) = (null, null, null);
    }

    private static Vector4 CameraSpacePlane(in Matrix4x4 view, Vector3 point, Vector3 normal)
    {
        // In view space, a point (0, 0, 5) with direction (0, 0, 1) gives the plane (0, 0, 1, -5).
        var direction = Vector3.TransformNormal(normal, view).Normalized;
        return new(direction, -Vector3.Dot(Vector3.Transform(point, view), direction));
    }
}
