namespace VL2;

/// <summary>A row of server shop items: the goods' icon, the amount and a buy button dressed by how it is paid.</summary>
public sealed class CommonShopItemController : UILoopItem
{
    [Serialized] private Image goodsIcon = null!;
    [Serialized] private Text goodsNumTxt = null!, buyBtnTxt = null!;
    [Serialized] private SceneObject buyBtn = null!, advIcon = null!, goldIcon = null!;

    /// <summary>The gold that a row sold for keys asks the player to hold.</summary>
    public float price;

    public ShopItemData? itemData;

    private readonly LoadedAssets _icon = new();
    // The price label's colour while the player can pay it, read before a price first tints it.
    private Color? _priceColour;

    public override void Data(object? data)
    {
        itemData = data as ShopItemData;
        if (itemData is not { } item)
            return;
        string assetName = AssetUtility.GetGameIconAsset(item.iconId);
        _icon.Load<Texture>(
            assetName,
            texture =>
            {
                goodsIcon.Sprite = GameTools.Instacne.CreateSpriteByTexture2D(texture);
                goodsIcon.SetNativeSize();
                _icon.Release();
            },
            message => Log.Error(
                $"Can not load sprite '{item.iconId}' from '{assetName}' with error message '{message}'."));
        // The data separates the goods of a team with "|", so this reads a team of one goods.
        if (Tables.Row<GoodsTeam_goodsTeamTable>(item.goodsdTeamid)?.GoodsCount?.Split(':') is [var first, ..]
            && int.TryParse(first, out int amount))
            goodsNumTxt.Content = $"x{amount * item.count}";
        _priceColour ??= buyBtnTxt.Color;
        ShopPriceLook.Of(item)?.Dress(goldIcon, advIcon, buyBtnTxt, _priceColour.Value);
        var relay = EventTriggerListener.Get(buyBtn);
        relay.onClick = _ => OnClickBuy();
    }

    public override object? GetData() => itemData;

    public override void OnRelease()
    {
        base.OnRelease();
        _icon.Release();
    }

    /// <summary>Asks the server for this row's item; the button does not call it, since it pays nothing yet.</summary>
    public void RequestShopBuyData()
    {
        if (itemData is { } item)
            NetWorkManager.Instacne.Send(ShopBuy.Request(item, OnShopBuyData));
    }

    /// <summary>Takes the server's reply to the purchase: a refusal leaves the goods as they were.</summary>
    public static void OnShopBuyData(NetMessageResultData reply)
    {
        Log.Error($"RequestShopBuyData:{reply}");
        if (reply.code == NetMessageResultData.Success)
            ShopBuy.Grant(reply);
    }

    private void OnClickBuy()
    {
        if (itemData is not { buyType: (int)ShopBuyType.KEY }
            || PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.GOLD_ID) >= price)
            return;
        var dialog = CommonDialogUtil.Instance;
        dialog.ShowDialog(
            "Gold is Not enough!", CommonDialogUtil.ShowType.Yes, "Yes", "No",
            dialog.CloseDialog, dialog.CloseDialog, CommonDialogUtil.ShowStyle.IN_MENU);
    }
}
