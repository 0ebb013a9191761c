namespace VL2;

/// <summary>
/// Goods that are earned, but credited only as they land on their counter. However their flight is cut short, they
/// are credited exactly once.
/// </summary>
public sealed class FlyingAward : Component
{
    /// <summary>No flight lasts this long, so one that has not landed by then has gone with its screen.</summary>
    public const float LongestFlightSeconds = 5;

    private int _goodsId;
    private double _count;
    private AssertChangeType _source;
    private bool _dismissed, _credited;

    /// <summary>Lives beside the game's tools, so that it outlasts screens and scenes.</summary>
    public static FlyingAward Of(int goodsId, double count, AssertChangeType source)
    {
        var award = GameTools.Instacne.SceneObject.AddComponent<FlyingAward>();
        (award._goodsId, award._count, award._source) = (goodsId, count, source);
        return award;
    }

    /// <summary>Shows the goods on the goods-received screen; the data says how they fly from there.</summary>
    public void Show(GetGoodsData data)
    {
        (data.GoodsId, data.GoodsNum) = (_goodsId, _count);
        data.CallBackFunc += () => _dismissed = true;
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, data);
        StartRoutine(CreditIfNeverLanded());
    }

    public void Credit()
    {
        if (_credited)
            return;
        _credited = true;
        PlayerDataModule.Instance.ChangePlayerGoodsNum(_goodsId, _count, _source, NetWorkSynType.IMEDIATELY);
        Destroy();
    }

    protected override void OnApplicationQuit() => Credit();

    private IEnumerator CreditIfNeverLanded()
    {
        while (!_dismissed && Mod.UI.IsOpenOrLoading(UIFormId.GetGoodsForm))
            yield return null;
        if (_dismissed)
            yield return Wait.Seconds(LongestFlightSeconds);
        Credit();
    }
}
