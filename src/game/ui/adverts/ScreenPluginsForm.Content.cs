/*
 * Fills the announcing and thanking views from the advert's table row and switches between them.
 * FillContent also sets the two wait times that the advert sequence runs on. Pictures load through
 * loadedAsserts, which holds them until the form is unloaded, not merely closed.
 */
namespace VL2;

public sealed partial class ScreenPluginsForm
{
    private const float Millisecond = 0.001f;

    [Serialized] private SceneObject? m_BeforeAdEffect = null;
    [Serialized] private Image m_BeforeImage = null!;
    [Serialized] private Text m_BeforeText = null!;
    [Serialized] private SceneObject? m_AfterAdEffect = null;
    [Serialized] private Image m_AfterImage = null!;
    [Serialized] private Text m_AfterText = null!;
    [Serialized] private Text? m_debugInfo = null;
    [Serialized] private StateAnimator? m_AfterAnimator = null;

    private readonly LoadedAssets loadedAsserts = new();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SceneObject.SetActive(true);
        // Both images stay hidden until their sprite has loaded and LoadPicture's callback shows
        // it.
        m_BeforeImage.SetShown(false);
        m_AfterImage.SetShown(false);
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        loadedAsserts.Release();
    }

    private void LoadPicture(int number, Image image) =>
        loadedAsserts.LoadSprite(AssetUtility.GetUISpriteAsset($"pluginAd_{number}"), image.Show);

    private void FillContent()
    {
        // Without a row the texts, pictures and wait times stay as they were; the times start out
        // at 5 seconds.
        if (Row(m_currentPluginId) is not { } row)
            return;
        // The table counts in milliseconds, so 3000 becomes 3 seconds.
        m_autoPlayTime = row.AutoPlayAdTime * Millisecond;
        m_autoStopTime = row.AutoCloseAdTime * Millisecond;
        m_BeforeText.Content = Localised.Text(row.BeforeText);
        m_AfterText.Content = Localised.Text(row.AfterText);
        LoadPicture(row.BeforeImage, m_BeforeImage);
        LoadPicture(row.AfterImage, m_AfterImage);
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
