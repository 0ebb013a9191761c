/*
 * Holds the two kinds of group title, which the grid creates with their shop type. OnInit only
 * stores the type; OnOpen and OnRefresh write the text through SetData, so a refresh picks up the
 * current localised wording.
 */
namespace VL2;

/// <summary>The title of a group of goods in a grid: power and hearts have names, other groups none.</summary>
public sealed class ShopUITitleItem : UITitleItem
{
    [Serialized] private Text? m_name, m_message;

    public ShopType m_shopType;

    public override void OnInit(object? titleData)
    {
        // The grid passes the type boxed as an object; null would throw here.
        m_shopType = (ShopType)titleData!;
        Log.Debug($"ShopUITitleItem {m_shopType}");
    }

    public override void OnOpen()
    {
        Log.Debug($"ShopUITitleItem open {m_shopType}");
        SetData(m_shopType);
    }

    public override void OnRefresh() => SetData(m_shopType);

    public void SetData(ShopType type)
    {
        m_name?.Content = type switch
        {
            ShopType.POWER => Localised.Text(TextId.PowerProductsTitle),
            ShopType.REBIRTH => Localised.Text(TextId.ReviveProductsTitle),
            _ => "",
        };
        m_message?.Content = "";
    }
}

/// <summary>The title of a group of packages in a grid, on the background of its kind.</summary>
public sealed class ShopUIPackageTitleItem : UITitleItem
{
    [Serialized] private Text? m_name, m_message;
    [Serialized] private SceneObject? m_background0, m_background1;

    public ShopType m_shopType;

    public override void OnInit(object? titleData) => m_shopType = (ShopType)titleData!;

    public override void OnOpen() => SetData(m_shopType);

    public override void OnRefresh() => SetData(m_shopType);

    public void SetData(ShopType type)
    {
        // Both backgrounds go off first, so that a type without a title shows neither and a change
        // of type leaves no old one behind.
        m_background0?.SetActive(false);
        m_background1?.SetActive(false);
        var (background, name) = type switch
        {
            ShopType.ABILITYPACKAGE => (m_background1, TextId.AbilityPackagesTitle),
            ShopType.BASICPACKAGE => (m_background0, TextId.BasicPackagesTitle),
            _ => (null, 0),
        };
        // A name of 0 marks a type without a title. Returning here leaves the texts as they were,
        // unlike the goods title, which empties them.
        if (name == 0)
            return;
        background?.SetActive(true);
        m_name?.Content = Localised.Text(name);
        m_message?.Content = "";
    }
}
