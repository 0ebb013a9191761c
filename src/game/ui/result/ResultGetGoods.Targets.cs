namespace VL2;

// Where the result screen's award lines fly to, which only the screen knows.
public sealed partial class ResultGetGoods
{
    public sealed partial class GoodsData
    {
        /// <summary>The counter that the goods fly to, if they have one.</summary>
        public UIMoveTarget? moveTarget;
    }
}
