namespace Veloria.Engine;

/// <summary>One placed copy of a mesh, laid out as the vertex shader reads it.</summary>
public struct MeshInstance
{
    /// <summary>Each gives one world coordinate as its dot product with (x, y, z, 1).</summary>
    public Vector4 WorldX, WorldY, WorldZ;

    public Vector4 Tint;

    /// <summary>Coloured light in x, y and z; in w, how strongly the surface shines in its own colours.</summary>
    public Vector4 Emission;

    public float Dissolve;
}

/// <summary>Many copies of one mesh part, or, without a mesh, a stretch of the frame's dynamic triangles.</summary>
public struct DrawCall
{
    public Look Look;
    public Mesh? Mesh;
    public int Part;

    /// <summary>The copies are scaled inside out, so their front faces run the other way round.</summary>
    public bool Mirrored;

    /// <summary>A stretch of <see cref="DrawList.Instances"/>, or of <see cref="DrawList.Indices"/>.</summary>
    public int First, Count;

    /// <summary>The left, bottom, right and top limits as shares of the target, when the call is clipped.</summary>
    public Vector4? Scissor;
}

/// <summary>
/// What one camera, or the overlay, draws: its opaque calls, then the sky, then the see-through calls.
/// </summary>
public struct DrawPass
{
    /// <summary>Null for the overlay.</summary>
    public Camera? Camera;

    public RenderTexture? Target;
    public CameraClear Clear;
    public Color Background;
    public Sky? Sky;
    public Bloom? Bloom;
    public Matrix4x4 ViewProjection;
    public Vector3 Eye;
    public ViewBend Bend;

    /// <summary>The view mirrors the world, so all front faces run the other way round.</summary>
    public bool Mirrored;

    /// <summary>
    /// A page covers the whole screen while the game loads, and this camera lies under it. Such a pass needs painting
    /// only where it brings the device something new, so that its first sight costs no more than any other frame.
    /// </summary>
    public bool Hidden;

    public int FirstCall, OpaqueCalls, CallCount;
}

/// <summary>The world's bend as one camera sees it.</summary>
/// <param name="Values">Shift per square unit sideways and upwards, then the distances at which each begins.</param>
/// <param name="Ahead">The level direction in which distance from the camera is measured.</param>
public readonly record struct ViewBend(Vector4 Values, Vector3 Ahead)
{
    /// <summary>
    /// How far a point at this offset from the camera seems to move. The vertex shader does the same.
    /// </summary>
    public Vector3 Shift(Vector3 fromEye)
    {
        var beyond = Vector2.Max(new Vector2(Vector3.Dot(fromEye, Ahead)) - new Vector2(Values.Z, Values.W), default);
        var shift = beyond * beyond * Values.AsVector2();
        return new Vector3(Ahead.Z * shift.X, shift.Y, -Ahead.X * shift.X);
    }
}
