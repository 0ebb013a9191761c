namespace VL2;

/// <summary>Shows an icon, by its id, on an image that stays hidden until the icon has loaded.</summary>
public sealed class LoadIconController : Component
{
    private readonly HeldAssets _icons = new();

    [Serialized] private Image? m_Icon;

    /// <summary>The icon last asked for.</summary>
    public int IconId { get; private set; }

    /// <summary>Comes before the first icon, and again after a release.</summary>
    public void Init()
    {
        HideIcon();
        _icons.IsReleased = false;
    }

    public void SetIconId(int iconId)
    {
        IconId = iconId;
        LoadReleaseIcon.Load(_icons, m_Icon, iconId);
    }

    public void Release() => _icons.Release();

    protected override void OnCreate() => HideIcon();

    private void HideIcon() => m_Icon.OrNull()?.SceneObject.SetActive(false);
}
