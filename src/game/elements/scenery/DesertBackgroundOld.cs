namespace VL2;

/// <summary>
/// A sky that a scene holds itself: it hangs itself under the main camera, and slides both ways as that turns.
/// </summary>
public sealed class DesertBackgroundOld : BaseBackgroundElement
{
    private const float QuarterTurn = 90;

    public Vector2 m_scale = new(0.5f, 0.5f);

    /// <summary>
    /// How far, in degrees, the camera may turn each way before the picture stops. Signs are ignored.
    /// </summary>
    public float m_leftAngle = -90, m_rightAngle = 90, m_upAngle = 90, m_downAngle = -90;

    public float UpDownScaler = 0.01f;

    private Material? _material;
    private Vector3 backBeginPos;

    private Vector2 CentredOffset => (Vector2.One - m_scale) / 2;

    public override void Initialize(Transform parent)
    {
        Transform.SetParent(parent);
        _material = GetComponent<Renderer>()?.Material;
        ResetElement();
        backBeginPos = Transform.Position;
    }

    public override void ResetElement()
    {
        if (_material is not null)
            (_material.MainTextureScale, _material.MainTextureOffset) = (m_scale, CentredOffset);
    }

    protected override void OnCreate()
    {
        if (Camera.Main is { } camera)
            Initialize(camera.Transform);
    }

    protected override void OnFrame()
    {
        float yaw = Vector3.SignedAngle(Vector3.Right, Transform.Right, Vector3.Up);
        float pitch = Vector3.SignedAngle(Vector3.Up, Transform.Up, Vector3.Left);
        if (MathF.Abs(yaw) >= QuarterTurn)
            pitch = -pitch;

        var turned = new Vector2(Share(yaw, m_leftAngle, m_rightAngle), Share(pitch, m_upAngle, m_downAngle));
        float climbed = Transform.Position.Y - backBeginPos.Y;
        _material?.MainTextureOffset = turned * CentredOffset + new Vector2(0, climbed * UpDownScaler);
    }

    private static float Share(float angle, float before, float after) =>
        Scalar.Clamp01((angle + MathF.Abs(before)) / (MathF.Abs(before) + MathF.Abs(after)));
}
