namespace VL2;

public sealed partial class HomeForm
{
    private const int DEFAULT_LEVEL_BG_RENDERTEXTURE_WIDTH = 512;
    private const int MAX_LEVEL_BG_RENDERTEXTURE_WIDTH = 1024;
    private const int DepthBits = 24;
    private const float ContainerDepthShare = 0.1f;
    private const float TintSeconds = 1;
    private const string TintProperty = "_TintColor";

    private const float ReferenceAspect = 720f / 1280;
    private const float Overscan = 1.0503472f;

    private SceneObject? m_levelBgContainer;
    private RenderTexture? m_levelBgRenderTexture;

    /// <summary>The width of a page of the carousel.</summary>
    public static float CellH =>
        720 * (IsWideScreen ? WideScreenFactor * 1.02f : Overscan * ReferenceAspect / Screen.Aspect);

    /// <summary>The home scene's camera, from which taps on the series' picture are cast.</summary>
    public Camera? BgCamera { get; private set; }

    /// <summary>How much a diorama has to grow to fill a screen that is wider than the reference.</summary>
    internal static float WideScreenFactor => IsWideScreen ? Overscan * Screen.Aspect / ReferenceAspect : 1;

    private static bool IsWideScreen => Screen.Aspect > ReferenceAspect;

    /// <summary>The picture of the current series' diorama.</summary>
    public RenderTexture? GetLevelBgRenderTexture() => m_levelBgRenderTexture;

    public void SetLevelBgContainer(Transform levelBg)
    {
        if (!m_levelBgContainer.Exists())
            return;

        levelBg.SetParent(m_levelBgContainer.Transform);
        levelBg.LocalPosition = Vector3.Zero;
    }

    /// <summary>Gives the light round the series window the series' colour.</summary>
    public void ChangeBgColorById(bool tween, int seriesId)
    {
        Color color = Tools.GetSeriesBgColor(seriesId);
        foreach (var mask in Stage?.m_MaskRenders ?? [])
        {
            if (tween)
                mask.Material?.TweenColor(TintProperty, color, TintSeconds);
            else
                MaterialTool.SetMaterialColor(mask, TintProperty, color);
        }
    }

    private void CreateLevelBackground()
    {
        BgCamera = Stage?.Camera.GetComponentInChildren<Camera>();
        var width = BackgroundWidth();
        m_levelBgRenderTexture = RenderTextureManager.Get(
            width, width, DepthBits, RenderTextureFormat.Rgba32, TextureFilter.Bilinear, TextureWrap.Clamp,
            "defaultRenderTextureName");

        m_levelBgContainer = ResourcesManager.Load<SceneObject>("LevelBgContainer")?.Instantiate();
        if (m_levelBgContainer?.Transform is not { } container)
            return;

        container.SetParent(Transform);
        container.LocalPosition = new(0, 0, container.LocalPosition.Z * ContainerDepthShare);
        container.GetComponentInChildren<Camera>(includeInactive: true)?.TargetTexture = m_levelBgRenderTexture;
    }

    private void ReleaseLevelBackground()
    {
        // Its camera must not draw into a texture that somebody else may get next.
        m_levelBgContainer.OrNull()?.SetActive(false);
        RenderTextureManager.Release(ref m_levelBgRenderTexture);
    }

    private static int BackgroundWidth()
    {
        var quality = DeviceManager.Instance.GetQuality();
        var isHigh = quality is DeviceQuality.MID or DeviceQuality.HIGTH;
        var widest = isHigh ? MAX_LEVEL_BG_RENDERTEXTURE_WIDTH : DEFAULT_LEVEL_BG_RENDERTEXTURE_WIDTH;
        var width = Math.Min(widest, Screen.Width);
        if (!DeviceManager.IsTier(quality))
            Log.Error($"Unexpected deviceQuality({quality})!levelSelectRenderTexureWidth use ({width}).");
        return width;
    }
}
