namespace VL2;

/// <summary>A sky of one picture, which always fills the far end of the view.</summary>
public sealed class DesertBackground : ScrollingBackground
{
    private const float FarClipMargin = 8;

    // Width and height for each unit of the far clip distance.
    private const float WidthFactor = 1.4f, HeightFactor = 1.7f;

    public float RealDistance = 320;

    private Renderer? m_renderer;

    public float BackDistance { get; private set; } = RestDepth;

    protected override Renderer? CurrentPicture => m_renderer;

    public override void Initialize(Transform parent)
    {
        HangUnder(parent, height: 0);
        m_renderer = GetComponent<Renderer>();
        ResetElement();
        OnFrame();
    }

    public override void ResetElement() => ShowAtRest(m_renderer, isShown: true);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Camera.Main is not { FarClip: var far })
            return;

        BackDistance = far - FarClipMargin;
        Transform.SetLocalPositionZ(BackDistance);
        Transform.LocalScale = new(far * WidthFactor, far * HeightFactor, 1);
    }
}
