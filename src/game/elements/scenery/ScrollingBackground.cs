namespace VL2;

/// <summary>
/// A picture held in front of the camera, which slides as the camera tilts and climbs so that it seems far off.
/// </summary>
public abstract class ScrollingBackground : BaseBackgroundElement
{
    protected const float RestDepth = 92;
    protected const float DefaultOffsetX = 0.1f;

    /// <summary>How much of the picture shows at a time.</summary>
    public Vector2 m_scale = new(0.8f, 0.8f);

    public Vector2 m_offset = new(DefaultOffsetX, 0);

    /// <summary>The camera pitch, in degrees, that counts as level.</summary>
    public float BeginEulerY = -20;

    /// <summary>Texture offset for each unit of height.</summary>
    public float UpDownScaler = 0.005f;

    public float RotateYScaler = 0.8f;

    /// <summary>The vertical angles, in degrees, that the whole picture and the view span.</summary>
    public float TotalEuler = 128, ViewEuler = 85;

    private Vector3 backBeginPos;

    /// <summary>The picture that scrolls while it is on.</summary>
    protected abstract Renderer? CurrentPicture { get; }

    protected virtual float ScrollOffsetX => DefaultOffsetX;

    protected void HangUnder(Transform parent, float height)
    {
        Transform.SetParent(parent);
        (Transform.LocalPosition, Transform.LocalAngles) = (new(0, height, RestDepth), Vector3.Zero);
        backBeginPos = Transform.Position;
    }

    protected void ShowAtRest(Renderer? picture, bool isShown)
    {
        picture?.Enabled = isShown;
        if (picture?.Material is { } material)
            (material.MainTextureScale, material.MainTextureOffset) = (m_scale, m_offset);
    }

    protected override void OnEnable() => Mod.Event.Subscribe(HideBackgroundEventArgs.EventId, OnHide);

    protected override void OnDisable() => Mod.Event?.Unsubscribe(HideBackgroundEventArgs.EventId, OnHide);

    protected override void OnFrame()
    {
        if (CurrentPicture is not { Enabled: true, Material: { } material })
            return;

        float spare = TotalEuler - ViewEuler;
        float pitch = Vector3.SignedAngle(Vector3.Up, Transform.Up, Vector3.Left) - BeginEulerY;
        float eularToUVScaler = RotateYScaler * (1 - m_scale.Y) / spare;
        float climbed = Transform.Position.Y - backBeginPos.Y;
        material.MainTextureOffset =
            new(ScrollOffsetX, climbed * UpDownScaler - Scalar.Clamp(pitch, -spare / 2, spare / 2) * eularToUVScaler);
    }

    private void OnHide(object? sender, EventArgs e) => CurrentPicture?.Enabled = false;
}
