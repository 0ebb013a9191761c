namespace VL2;

/// <summary>Flies the keys that the goods-received screen showed to the key counter.</summary>
internal static class KeyFlight
{
    private const uint InputBlockMilliseconds = 5000;

    /// <summary>Keeps the asset bars from showing new amounts until the flight.</summary>
    public static void HoldCounters(bool hold) =>
        Mod.Event.FireNow(null, PauseResponseGoodsNumChangeEventArgs.Make(hold));

    /// <summary>Makes a receipt's keys, which have been granted already, fly as its screen closes.</summary>
    public static GetGoodsData WithKeyFlight(this GetGoodsData receipt, bool blocksInput)
    {
        receipt.closeCallback = screen =>
        {
            var tools = GameTools.Instacne;
            var goods = tools.DealGoodsTeamById(receipt.GoodsTeamId, receipt.GoodsTeamNum);
            if (goods.TryGetValue(GameCommon.KEY_ID, out var keys) && GetAwardForm.Form is { } flights)
            {
                if (blocksInput)
                    tools.DisableInputForAWhile(InputBlockMilliseconds);
                flights.FlyGrantedKeys(screen.m_awardIcon.Rectangle, keys, blocksInput ? tools.EnableInput : null);
            }
            HoldCounters(false);
        };
        return receipt;
    }
}
