namespace VL2;

/// <summary>Goods were lent for one run, or the run's loans have ended.</summary>
public sealed class ChangeTempGoodsEvent : EventArgs<ChangeTempGoodsEvent>
{
    public bool isAdd;

    public static ChangeTempGoodsEvent Make(bool isAdd)
    {
        var args = Make();
        args.isAdd = isAdd;
        return args;
    }
}
