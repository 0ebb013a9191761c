/*
 * Holds what the gift screens share: the package on offer, the buy click, the event subscriptions
 * and the loaded icon. A subclass calls base.OnOpen first, which creates Package, and can then
 * call ShowPackage to fill the common labels. Closing undoes the click and the subscriptions,
 * while the icon assets are kept until unload.
 */
namespace VL2;

/// <summary>A screen that offers the gift package whose shop id it is opened with.</summary>
public abstract class GiftPackageForm : GUIForm
{
    // What is charged.
    [Serialized] private protected Text m_originalPriceTxt = null!;
    [Serialized] private protected Text m_discountPriceTxt = null!;
    [Serialized] private protected SceneObject m_buyBtn = null!;
    [Serialized] private Text m_giftPackageNameTxt = null!, m_packageNumTxt = null!, m_limitBuyCountTxt = null!;
    [Serialized] private Image m_packageIcon = null!;

    private protected readonly EventSubscriptions _events = new();

    private readonly LoadedAssets loadedAsserts = new();

    private protected GiftPackage Package { get; private set; } = null!;

    public abstract void Buyhandler(SceneObject button);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_packageIcon.SetShown(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The opening data has to be a boxed int; null or another type throws here.
        Package = new((int)userData!);
        m_buyBtn.AddClick(Buyhandler);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_buyBtn.RemoveClick(Buyhandler);
        // Drops what subclasses subscribed through _events too, so they need no clean-up of their
        // own.
        _events.Clear();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        loadedAsserts.Release();
    }

    private protected void ShowPackage()
    {
        m_packageNumTxt.Content = $"x{Package.Row.Count}";
        m_giftPackageNameTxt.Content = Package.Name;
        Package.ShowLimit(m_limitBuyCountTxt);
        Package.ShowIcon(m_packageIcon, loadedAsserts);
    }
}
