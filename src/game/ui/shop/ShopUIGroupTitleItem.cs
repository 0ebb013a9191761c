/*
 * Turns a shop type into a localized heading. OnInit only stores the type, and the text is looked
 * up on opening and on each refresh, so a title has to be opened before it shows its group's name.
 */
namespace VL2;

/// <summary>The title of a group of the shop's products.</summary>
public sealed class ShopUIGroupTitleItem : UITitleItem
{
    private static readonly Dictionary<ShopType, int> Titles = new()
    {
        [ShopType.POWER] = TextId.PowerProductsTitle,
        [ShopType.REBIRTH] = TextId.ReviveProductsTitle,
        [ShopType.BASICPACKAGE] = TextId.BasicPackagesTitle,
        [ShopType.ABILITYPACKAGE] = TextId.AbilityPackagesTitle,
        [ShopType.HOURGLASSPROP] = TextId.HourglassProductsTitle,
        [ShopType.ABILITYPROP] = TextId.BoosterProductsTitle,
        [ShopType.REMOVEAD] = TextId.RemoveAdProductsTitle,
        [ShopType.GuideLine] = TextId.GuideLineProductsTitle,
    };

    [Serialized] private Text? m_name, m_message;

    private ShopType m_shopType;

    public override void OnInit(object? titleData) => m_shopType = (ShopType)titleData!;
    public override void OnOpen() => OnRefresh();
    public override void OnRefresh() => SetData(m_shopType);

    /// <summary>
    /// A type without an entry in Titles leaves both texts as they are, so a new group needs an
    /// entry there.
    /// </summary>
    public void SetData(ShopType shopType)
    {
        if (Titles.TryGetValue(shopType, out var textId))
            SetData(Mod.Localization.GetInfoById(textId), "");
    }

    /// <summary>
    /// Either label may be absent, and is then skipped.
    /// </summary>
    public void SetData(string? name, string? message)
    {
        m_name?.Content = name;
        m_message?.Content = message;
    }
}
