/*
 * Flattens a shop table row into plain public fields, so that items from the table and items
 * listed in a ShopResponseData have one shape. ShopBuy.Request takes its itemId from here when it
 * asks the server for a purchase.
 */
namespace VL2;

/// <summary>A shop item as the server and the shop's lists know it.</summary>
public sealed class ShopItemData
{
    public int id;
    public int itemId;
    public string note = "";

    /// <summary>A text id.</summary>
    public int name;

    public int type;
    public int goodsdTeamid;
    public int count;
    public int buyType;
    public string price = "";
    public string product_id_android = "";
    public string product_id_ios = "";
    public int scene;
    public int iconId;
    public string showInfo = "";
    public int discount;
    public int hot;
    public int shopSort;
    public int buyCd;

    public ShopItemData()
    {
    }

    public ShopItemData(Shops_shopTable tableData) => Init(tableData);

    public void Init(Shops_shopTable tableData)
    {
        // Both ids get the row's Id, so an item built from the table can be used in a purchase
        // request. Texts missing from the row become empty, which keeps the string fields free of
        // null.
        id = itemId = tableData.Id;
        note = tableData.Note ?? "";
        name = tableData.Name;
        type = tableData.Type;
        goodsdTeamid = tableData.GoodsTeamid;
        count = tableData.Count;
        buyType = tableData.BuyType;
        price = tableData.Price ?? "";
        product_id_android = tableData.Product_id_android ?? "";
        product_id_ios = tableData.Product_id_ios ?? "";
        scene = tableData.Sence;
        iconId = tableData.IconId;
        showInfo = tableData.ShowInfo ?? "";
        discount = tableData.Discount;
        hot = tableData.Hot;
        shopSort = tableData.Shopsort;
        buyCd = tableData.BuyCd;
    }
}
