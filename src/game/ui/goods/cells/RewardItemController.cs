namespace VL2;

/// <summary>A cell of a reward or a gift package.</summary>
public sealed class RewardItemController : GoodsCell
{
    public Image? m_bg;

    [Serialized] private Image m_awardIcon = null!;

    private protected override Image Icon => m_awardIcon;

    public void SetGoodsId(int goodsId, int count)
    {
        ShowIcon(goodsId);
        m_NumTxt.Content = goodsId == GameCommon.REMOVE_AD ? "" : $"X{count}";
    }
}
