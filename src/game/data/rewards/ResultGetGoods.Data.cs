namespace VL2;

// What the result screen's award widget shows.
public sealed partial class ResultGetGoods
{
    /// <summary>One line of an award.</summary>
    public sealed partial class GoodsData(int goodsId, double startCount, double deltaCount)
    {
        public int goodsId = goodsId;

        /// <summary>What the player held before the award.</summary>
        public double startCount = startCount;

        /// <summary>The amount awarded, before any multiplier.</summary>
        public double deltaCount = deltaCount;

        private Goods_goodsTable? goodsTable;

        public double DeltaCount => deltaCount;

        /// <summary>False for a piece of another goods.</summary>
        public bool IsTotal => GetGoodsTable() is not { FullGoodsId: not -1 };

        public double EndCount(int multi) => startCount + multi * deltaCount;

        public void CombineWithOther(GoodsData other)
        {
            if (other.goodsId == goodsId)
                deltaCount += other.deltaCount;
        }

        public Goods_goodsTable? GetGoodsTable()
        {
            goodsTable ??= Tables.Row<Goods_goodsTable>(goodsId);
            if (goodsTable is null)
                Log.Error($"goodsTable == null goodsId {goodsId}");
            return goodsTable;
        }

        /// <summary>The whole that this piece belongs to; null when this is no piece.</summary>
        public Goods_goodsTable? GetTotalGoodsTable() =>
            GetGoodsTable() is { FullGoodsId: not -1 and var whole } ? Tables.Row<Goods_goodsTable>(whole) : null;

        /// <summary>How many pieces make the whole; -1 when this is no piece.</summary>
        public int GetPartNum() => GetTotalGoodsTable()?.PartsNum ?? -1;
    }

    /// <summary>An award, with at most one line for each goods.</summary>
    public sealed class ShowData
    {
        public List<GoodsData> goodsDatas = [];
        public GoodsData? goldData;

        /// <summary>Called when the lines have settled into their slots, also after a skip.</summary>
        public Action? openFinishedCallback;

        /// <summary>Called when the shine of the goods has ended.</summary>
        public Action? showItemsFinishedCallback;

        /// <summary>Called when the first line has reached its slot.</summary>
        public Action? firstShowItemMoveFinishedCallback;

        public GoodsData? GetGoodsData(int goodsId) => goodsDatas.Find(line => line.goodsId == goodsId);

        public void AddGoodsData(GoodsData newGoodsData)
        {
            if (GetGoodsData(newGoodsData.goodsId) is { } line)
                line.CombineWithOther(newGoodsData);
            else
                goodsDatas.Add(newGoodsData);
        }
    }
}
