using static VL2.RunScreen;

namespace VL2;

/// <summary>A shop row that a screen round a run sells for keys, through the common alert.</summary>
/// <param name="GoodsId">The last goods of the row's team, and <paramref name="Count"/> how many of it.</param>
internal sealed record KeyOffer(int ShopId, int Price, int GoodsId, int Count)
{
    private enum Step { Confirmed = 2, Paid = 3, ShortOfKeys = 4 }

    public static KeyOffer? Find(int shopId)
    {
        if (Tables.Row<Shops_shopTable>(shopId) is not { } row)
            return null;
        var goods = Tools.DealGoodsTeamById(row.GoodsTeamid, 1).LastOrDefault();
        return new(shopId, int.Parse(row.Price!), goods.Key, goods.Value);
    }

    public void Ask(Action<KeyOffer> onConfirm, string? heading = null) =>
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, Alert(() => onConfirm(this), heading));

    public CommonAlertData Alert(Action onConfirm, string? heading = null) => new()
    {
        showType = CommonAlertData.AlertShopType.BUY_SHOPITEM,
        shopItemId = ShopId,
        lableContent = Localised.Text(TextId.BuyForKeys),
        alertContent = heading,
        callBackFunc = onConfirm,
    };

    /// <summary>Takes the price or, if keys are short, opens the shop that sells them.</summary>
    /// <param name="reportLevel">The level that the usage reports name; without one nothing is reported.</param>
    /// <param name="surchargeFactor">Multiplies what is taken, but not what the player must hold.</param>
    public bool TryPay(int? reportLevel = null, int surchargeFactor = 1)
    {
        Report(Step.Confirmed);
        bool canPay = Player.GetAllKeyNum() >= Price;
        Report(canPay ? Step.Paid : Step.ShortOfKeys);
        if (canPay)
            Player.ConsumeKey(Price * surchargeFactor, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        else
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
        return canPay;

        void Report(Step step)
        {
            if (reportLevel is { } level)
                TelvoUtils.Report_veloria2_games_neigou(ShopId, (int)step, level);
        }
    }
}
