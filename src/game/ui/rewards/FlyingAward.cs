namespace VL2;

/// <summary>
/// Goods that are earned, but credited only as they land on their counter. However their flight is cut short, they
/// are credited exactly once.
/// </summary>
public sealed class FlyingAward(int goodsId, double count, AssertChangeType source)
{
    /// <summary>No flight lasts this long, so one that has not landed by then has gone with its screen.</summary>
    public const float LongestFlightSeconds = 5;

    private bool _dismissed, _credited;

    /// <summary>Shows the goods on the goods-received screen; the data says how they fly from there.</summary>
    public void Show(GetGoodsData data)
    {
        (data.GoodsId, data.GoodsNum) = (goodsId, count);
        data.CallBackFunc += () => _dismissed = true;
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, data);
        GameTools.Instacne.Quitting += Credit;
        GameTools.Instacne.StartRoutine(CreditIfNeverLanded());
    }

    public void Credit()
    {
        if (_credited)
            return;
        _credited = true;
        GameTools.Instacne.Quitting -= Credit;
        PlayerDataModule.Instance.ChangePlayerGoodsNum(goodsId, count, source, NetWorkSynType.IMEDIATELY);
    }

    private IEnumerator CreditIfNeverLanded()
    {
        while (!_dismissed && Mod.UI.IsOpenOrLoading(UIFormId.GetGoodsForm))
            yield return null;
        if (_dismissed)
            yield return Wait.Seconds(LongestFlightSeconds);
        Credit();
    }
}
