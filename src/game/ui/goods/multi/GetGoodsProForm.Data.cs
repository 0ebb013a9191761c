namespace VL2;

// What the multi-goods screen presents.
public sealed partial class GetGoodsProForm
{
    /// <summary>The goods to present, in order, and which buttons follow them.</summary>
    public sealed class GetGoodsDataPro
    {
        public List<GoodsData> goodsDatas = [];
        public bool showAnotherButton, showNoButton, showConfirmButton;

        /// <summary>Seconds before the no button shows; 0 or less shows it at once.</summary>
        public float noButtonDelayTime;

        public Action? anotherButtonCallback;

        /// <summary>Called when the presentation has finished, also after a skip.</summary>
        public Action? openFinishedCallback;

        public GoodsData? GetGoodsData(int goodsId) => goodsDatas.Find(line => line.goodsId == goodsId);

        /// <summary>Adds a line, or adds its amount to the line of the same goods.</summary>
        public void AddGoodsData(GoodsData newGoodsData)
        {
            if (GetGoodsData(newGoodsData.goodsId) is { } line)
                line.CombineWithOther(newGoodsData);
            else
                goodsDatas.Add(newGoodsData);
        }
    }

    /// <summary>One goods received: what the player held before and after. For a piece, both count pieces.</summary>
    public sealed class GoodsData(int goodsId, int startCount, int endCount)
    {
        public int goodsId = goodsId;
        public int startCount = startCount;
        public int endCount = endCount;
        public Goods_goodsTable? goodsTable;
        public Goods_goodsTable? totalGoodsTable;

        public int DeltaCount => endCount - startCount;

        public bool IsTotal => GetGoodsTable() is not { FullGoodsId: not -1 };

        public bool IsPiece => !IsTotal;

        public Goods_goodsTable? GetGoodsTable()
        {
            if (goodsTable is not null)
                return goodsTable;
            goodsTable = Tables.Row<Goods_goodsTable>(goodsId);
            if (goodsTable is null)
                Log.Error($"goodsTable == null goodsId {goodsId}");
            return goodsTable;
        }

        /// <summary>The whole goods that this piece belongs to; null for a whole goods.</summary>
        public Goods_goodsTable? GetTotalGoodsTable()
        {
            if (IsTotal)
                return null;
            return totalGoodsTable ??= Tables.Row<Goods_goodsTable>(GetGoodsTable()!.FullGoodsId);
        }

        /// <summary>How many pieces make one whole goods.</summary>
        public int GetPartNum() => GetTotalGoodsTable()?.PartsNum ?? 0;

        /// <summary>The whole goods that the pieces held afterwards amount to.</summary>
        public int GetTotalCount() => GetPartNum() is > 0 and var parts ? endCount / parts : 0;

        public void CombineWithOther(GoodsData other)
        {
            if (other.goodsId == goodsId)
                endCount += other.DeltaCount;
        }
    }
}
