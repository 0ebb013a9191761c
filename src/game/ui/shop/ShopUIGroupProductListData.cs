/*
 * Picks the shop table's rows that can be shown now and sorts them into two ordered dictionaries,
 * whose order becomes the order on screen.
 */
namespace VL2;

/// <summary>The shop's products by group, in the order they are shown.</summary>
public sealed class ShopUIGroupProductListData
{
    private const int PackageSort = 1, GoodsSort = 2;

    private static readonly ShopType[] PackageOrder =
        [ShopType.ABILITYPACKAGE, ShopType.BASICPACKAGE, ShopType.REMOVEAD];

    /// <summary>Whole goods teams, for money.</summary>
    public readonly OrderedDictionary<ShopType, ShopResponseData> m_responseDatas = [];

    /// <summary>Single goods, for gold or keys.</summary>
    public readonly OrderedDictionary<ShopType, List<ShopUIProductItemData>> m_normalDatas = [];

    /// <summary>What is on sale now.</summary>
    public static ShopUIGroupProductListData LoadData()
    {
        ShopUIGroupProductListData data = new();
        // Keyed by payment and sort together. A lookup gives an empty sequence for a key it lacks,
        // so the queries below need no check.
        var onSale = Tables.Rows<Shops_shopTable>().Where(row => Checkout.Shop.IsCanShowShopForm(row.Id))
            .ToLookup(row => (IsForMoney: row.BuyType == (int)ShopBuyType.REAL_MONEY, row.Sort));

        // Sorting once before grouping is enough, as a lookup keeps its source's order within each
        // group.
        var packages = onSale[(true, PackageSort)].OrderBy(row => row.Shopsort)
            .ToLookup(row => (ShopType)row.Type, row => new ShopItemData(row));
        // PackageOrder also filters: a package type that it does not name is left out.
        foreach (var type in PackageOrder.Where(packages.Contains))
            data.m_responseDatas[type] = new() { shopItemList = [.. packages[type]] };

        // OfType drops the nulls among the results. The groups follow the order in which their
        // first product appears in the table.
        var goodsGroups = onSale[(false, GoodsSort)].Select(ShopUIProductItemData.Of).OfType<ShopUIProductItemData>()
            .GroupBy(product => (ShopType)product.m_shopTable.Type);
        foreach (var group in goodsGroups.Where(group => group.Key != ShopType.POWER))
            data.m_normalDatas[group.Key] = [.. group.OrderBy(product => product.m_shopTable.Shopsort)];
        return data;
    }
}
