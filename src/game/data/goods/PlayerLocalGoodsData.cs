namespace VL2;

/// <summary>How many of one goods the player owns.</summary>
public sealed class PlayerLocalGoodsData
{
    public int goodsId = -1;
    public double num;

    public int GoodsId { get => goodsId; set => goodsId = value; }

    public double Num { get => num; set => num = value; }

    public PlayerLocalGoodsData InitFormServerData(PlayerServerGoodsData? server)
    {
        if (server is not null)
            (goodsId, num) = (server.goodsId, GoodsLimits.Bounded(server.goodsId, server.num));
        return this;
    }

    public override string ToString() => $"goodsId:{goodsId},num:{num}";
}

/// <summary>How many of one goods the player has gained and spent in all.</summary>
public sealed class PlayerLocalGoodsStatisticalData
{
    public int goodsId;
    public double totalGetNum;
    public double totalUsedNum;

    public PlayerLocalGoodsStatisticalData InitFromServer(PlayerServerGoodsStatisticalData server)
    {
        (goodsId, totalGetNum, totalUsedNum) = (server.goodsId, server.totalGetNum, server.totalUsedNum);
        return this;
    }
}
