namespace Veloria.Engine;

// Matrices take row vectors. View space has x right, y up and z ahead; clip space runs from -1 to 1 on all axes.
// Screen and viewport points start at the bottom left and carry the distance ahead of the camera in z.
public sealed partial class Camera
{
    private Matrix4x4? _view, _projection, _culling;
    private float? _aspect;

    public int PixelWidth => TargetTexture.Exists() ? TargetTexture.Width : Screen.Width;

    public int PixelHeight => TargetTexture.Exists() ? TargetTexture.Height : Screen.Height;

    /// <summary>Width over height; that of the target until it is set.</summary>
    public float Aspect { get => _aspect ?? (float)PixelWidth / PixelHeight; set => _aspect = value; }

    /// <summary>World to view space; follows the object, ignoring its scale, until it is set.</summary>
    public Matrix4x4 ViewMatrix
    {
        get => _view ?? Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
        set => _view = value;
    }

    /// <summary>View to clip space; follows the lens settings until it is set.</summary>
    public Matrix4x4 ProjectionMatrix { get => _projection ?? Lens(FieldOfView); set => _projection = value; }

    /// <summary>World to the clip space that decides what is visible; follows the other two until it is set.</summary>
    public Matrix4x4 CullingMatrix
    {
        get => _culling ?? ViewMatrix * (_projection is null && GetComponent<BendCulling>() is { Enabled: true } wide
            ? Lens(MathF.Max(FieldOfView, wide.FieldOfView))
            : ProjectionMatrix);
        set => _culling = value;
    }

    private Vector3 PixelScale => new(PixelWidth, PixelHeight, 1);

    /// <summary>This camera's projection with its near plane moved onto a view-space plane (normal, offset).</summary>
    public Matrix4x4 ObliqueProjection(Vector4 clipPlane)
    {
        var projection = ProjectionMatrix;
        var farCorner = Vector4.Transform(
            new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1, 1), Inverse(projection));
        var plane = clipPlane * (2 / Vector4.Dot(clipPlane, farCorner));
        for (int row = 0; row < 4; row++)
            projection[row, 2] = plane[row] - projection[row, 3];
        return projection;
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var inView = Vector3.Transform(point, ViewMatrix);
        var clip = Vector4.Transform(inView, ProjectionMatrix);
        var flat = clip.W == 0 ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((flat + Vector2.One) / 2, inView.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var lens = ProjectionMatrix;
        var clip = (point.AsVector2() * 2 - Vector2.One) * (point.Z * lens.M34 + lens.M44);
        var inView = new Vector3(
            (clip.X - point.Z * lens.M31 - lens.M41) / lens.M11,
            (clip.Y - point.Z * lens.M32 - lens.M42) / lens.M22,
            point.Z);
        return Vector3.Transform(inView, Inverse(ViewMatrix));
    }

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelScale;

    public Vector3 ViewportToScreen(Vector3 point) => point * PixelScale;

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, NearClip));
        return new Ray(origin, ScreenToWorld(new Vector3(point, NearClip + 1)) - origin);
    }

    internal static Matrix4x4 Inverse(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private Matrix4x4 Lens(float fieldOfView)
    {
        const float Smallest = 1e-4f;
        float range = MathF.Max(FarClip - NearClip, Smallest);
        float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        var lens = new Matrix4x4 { M22 = 1 / MathF.Max(halfHeight, Smallest) };
        lens.M11 = lens.M22 / Aspect;
        if (Orthographic)
            (lens.M33, lens.M43, lens.M44) = (2 / range, -(FarClip + NearClip) / range, 1);
        else
            (lens.M33, lens.M43, lens.M34) = ((FarClip + NearClip) / range, -2 * FarClip * NearClip / range, 1);
        return lens;
    }
}
