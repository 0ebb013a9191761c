namespace VL2;

/// <summary>Goods were lent for one run, or the run's loans have ended.</summary>
public sealed class ChangeTempGoodsEvent : EventArgs<ChangeTempGoodsEvent>
{
    public bool isAdd;

    public static ChangeTempGoodsEvent Make(bool isAdd) => Mod.Reference.Acquire<ChangeTempGoodsEvent>().Init(isAdd);

    public ChangeTempGoodsEvent Init(bool isAdd)
    {
        this.isAdd = isAdd;
        return this;
    }
}
