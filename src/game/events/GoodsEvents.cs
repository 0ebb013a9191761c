namespace VL2;

/// <summary>The player's count of one kind of goods changed.</summary>
public sealed class GameGoodsNumChangeEventArgs : EventArgs<GameGoodsNumChangeEventArgs>
{
    public int GoodsId { get; set; }
    public double ChangeNum { get; set; }
    public AssertChangeType ChangeType { get; set; }

    public GameGoodsNumChangeEventArgs Initialize(int goodsId, double changeNum, AssertChangeType type)
    {
        GoodsId = goodsId;
        ChangeNum = changeNum;
        ChangeType = type;
        return this;
    }

    protected override void OnRecycle() => (GoodsId, ChangeNum) = (0, 0);
}

/// <summary>Time was added to a booster.</summary>
public sealed class BufferTimeChanged : EventArgs<BufferTimeChanged>
{
    public long ChangeMilisec { get; set; }

    public BufferTimeChanged Initialize(long changeMilisec)
    {
        ChangeMilisec = changeMilisec;
        return this;
    }

    protected override void OnRecycle() => ChangeMilisec = 0;
}

/// <summary>Time was added to the period in which levels cost no power.</summary>
public sealed class NoConsumePowerTimeChanged : EventArgs<NoConsumePowerTimeChanged>
{
    public long ChangeMilisec { get; set; }

    public NoConsumePowerTimeChanged Initialize(long changeMilisec)
    {
        ChangeMilisec = changeMilisec;
        return this;
    }

    protected override void OnRecycle() => ChangeMilisec = 0;
}

/// <summary>Makes the asset bar stop or resume following the goods, while a reward is shown.</summary>
public sealed class PauseResponseGoodsNumChangeEventArgs : EventArgs<PauseResponseGoodsNumChangeEventArgs>
{
    public bool IsPause { get; set; }

    public PauseResponseGoodsNumChangeEventArgs Initialize(bool isPause)
    {
        IsPause = isPause;
        return this;
    }
}
