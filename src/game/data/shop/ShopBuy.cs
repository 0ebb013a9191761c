namespace VL2;

/// <summary>A purchase of one server shop item: the request, and the goods that the server's reply grants.</summary>
public static class ShopBuy
{
    /// <summary>A pooled request to buy the item, for <see cref="NetWorkManager.Send(NetMessageData)"/>.</summary>
    public static NetMessageData Request(
        ShopItemData item, Action<NetMessageResultData> onReply, Action<string>? onError = null)
    {
        var request = ObjectPool<NetMessageData>.Instance.Get();
        request.messageId = NetMessageId.POST_SHOPBUY;
        request.content = RecordJson.Write(new ShopBuyResquestData { shopItemIds = [item.itemId] });
        request.succesHandler = onReply;
        request.errorHandler = onError;
        return request;
    }

    /// <summary>Adds the goods that a reply lists. The server already knows of them, so nothing is sent back.</summary>
    public static void Grant(NetMessageResultData reply)
    {
        if (NetWorkManager.ReadRecord<ShopBuyResponseData>(reply.data) is not { } bought)
            return;
        foreach (var goods in bought.shopBuyResultData)
        {
            PlayerDataModule.Instance.ChangePlayerGoodsNum(
                goods.goodsId, goods.num, AssertChangeType.SHOP_KEY, NetWorkSynType.NONE, needFireEvent: true, save: true);
        }
    }
}
