namespace VL2;

/// <summary>The player's count of one kind of goods changed.</summary>
public sealed class GameGoodsNumChangeEventArgs : EventArgs<GameGoodsNumChangeEventArgs>
{
    public int GoodsId { get; set; }
    public double ChangeNum { get; set; }
    public AssertChangeType ChangeType { get; set; }

    public static GameGoodsNumChangeEventArgs Make(int goodsId, double changeNum, AssertChangeType type)
    {
        var args = Make();
        (args.GoodsId, args.ChangeNum, args.ChangeType) = (goodsId, changeNum, type);
        return args;
    }
}

/// <summary>Time was added to a booster.</summary>
public sealed class BufferTimeChanged : EventArgs<BufferTimeChanged>
{
    public long ChangeMilisec { get; set; }

    public static BufferTimeChanged Make(long changeMilisec)
    {
        var args = Make();
        args.ChangeMilisec = changeMilisec;
        return args;
    }
}

/// <summary>Time was added to the period in which levels cost no power.</summary>
public sealed class NoConsumePowerTimeChanged : EventArgs<NoConsumePowerTimeChanged>
{
    public long ChangeMilisec { get; set; }

    public static NoConsumePowerTimeChanged Make(long changeMilisec)
    {
        var args = Make();
        args.ChangeMilisec = changeMilisec;
        return args;
    }
}

/// <summary>Makes the asset bar stop or resume following the goods, while a reward is shown.</summary>
public sealed class PauseResponseGoodsNumChangeEventArgs : EventArgs<PauseResponseGoodsNumChangeEventArgs>
{
    public bool IsPause { get; set; }

    public static PauseResponseGoodsNumChangeEventArgs Make(bool isPause)
    {
        var args = Make();
        args.IsPause = isPause;
        return args;
    }
}
