/*
 * Fills the plug-in advert screen from its table row and switches between the view before the
 * advert and the one after it. OnInit has to run first, as it hides both pictures and builds the
 * load callbacks that FillContent hands to the resource loader. A picture appears only when its
 * own load succeeds, and its asset is then held in a list until OnUnload gives it back.
 */
namespace VL2;

public sealed partial class ScreenPluginsForm
{
    /// <summary>
    /// Turns the table's times into seconds: an entry of 1500 becomes 1.5.
    /// </summary>
    private const float Millisecond = 0.001f;

    [Serialized] private SceneObject? m_BeforeAdEffect = null;
    [Serialized] private Image m_BeforeImage = null!;
    [Serialized] private Text m_BeforeText = null!;
    [Serialized] private SceneObject? m_AfterAdEffect = null;
    [Serialized] private Image m_AfterImage = null!;
    [Serialized] private Text m_AfterText = null!;
    [Serialized] private Text? m_debugInfo = null;
    [Serialized] private StateAnimator? m_AfterAnimator = null;

    /// <summary>
    /// Holds just the assets that ShowPicture has put on screen; those it turns down are unloaded
    /// at once and must not be added, or they would be unloaded twice.
    /// </summary>
    private readonly List<object> loadedAsserts = [];
    private AssetLoadCallbacks m_BeforeImageAssetLoadCallBack;
    private AssetLoadCallbacks m_AfterImageAssetLoadCallBack;
    private bool m_isRelease;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SceneObject.SetActive(true);
        m_isRelease = false;
        m_BeforeImageAssetLoadCallBack = HideUntilLoaded(m_BeforeImage);
        m_AfterImageAssetLoadCallBack = HideUntilLoaded(m_AfterImage);
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        loadedAsserts.ForEach(Mod.Resource.UnloadAsset);
        loadedAsserts.Clear();
        // A load may still be in flight here. Its callback finds this flag set and unloads the
        // late asset, which the list just emptied could no longer do.
        m_isRelease = true;
    }

    private static void LoadPicture(int number, AssetLoadCallbacks callbacks) =>
        Mod.Resource.LoadAsset(AssetUtility.GetUISpriteAsset($"pluginAd_{number}"), callbacks);

    private AssetLoadCallbacks HideUntilLoaded(Image image)
    {
        // The picture is hidden as soon as the callbacks are built, not when a load begins, and it
        // stays hidden if the load fails.
        image.SceneObject.SetActive(false);
        return new(
            (_, asset, _, _) => ShowPicture(image, asset),
            (name, message, _) => Log.Error($"Can not load item '{name}' from '{message}' with error message."));
    }

    private void ShowPicture(Image image, object asset)
    {
        // An asset that is not a texture is given back as well, since nothing else here would
        // release it.
        if (m_isRelease || asset is not Texture texture)
        {
            Mod.Resource.UnloadAsset(asset);
            return;
        }
        image.SceneObject.SetActive(true);
        image.Sprite = GameTools.Instacne.CreateSpriteByTexture2D(texture);
        loadedAsserts.Add(asset);
    }

    private void FillContent()
    {
        // Without a row, the times, texts and pictures stay as they were.
        if (Row(m_currentPluginId) is not { } row)
            return;
        m_autoPlayTime = row.AutoPlayAdTime * Millisecond;
        m_autoStopTime = row.AutoCloseAdTime * Millisecond;
        m_BeforeText.Content = Mod.Localization.GetInfoById(row.BeforeText) ?? "";
        m_AfterText.Content = Mod.Localization.GetInfoById(row.AfterText) ?? "";
        LoadPicture(row.BeforeImage, m_BeforeImageAssetLoadCallBack);
        LoadPicture(row.AfterImage, m_AfterImageAssetLoadCallBack);
        m_debugInfo?.SceneObject.SetActive(false);
    }

    private void ShowView(bool after)
    {
        m_BeforeAdEffect?.SetActive(!after);
        m_AfterAdEffect?.SetActive(after);
        if (after)
            m_AfterAnimator?.Play(InState);
    }
}
