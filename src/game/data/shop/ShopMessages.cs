namespace VL2;

/// <summary>Asks the server for the items of some <see cref="ShopType"/> groups.</summary>
public sealed class ShopReqestData
{
    public List<int> shopTypes = [];
}

/// <summary>A list of shop items, from the server or from the table.</summary>
public sealed class ShopResponseData
{
    public List<ShopItemData> shopItemList = [];
}

/// <summary>Reports a purchase to the server.</summary>
public sealed class ShopBuyResquestData
{
    public List<int> shopItemIds = [];
}

/// <summary>The goods that the server grants for a purchase.</summary>
public sealed class ShopBuyResponseData
{
    public List<ShopBuyResultItemData> shopBuyResultData = [];
}

/// <summary>One kind of goods of a purchase.</summary>
public sealed class ShopBuyResultItemData
{
    public int goodsId;
    public int num;
}
