namespace VL2;

/// <summary>A cell of a package that has room for a description.</summary>
public sealed class GoodsItemController : GoodsCell
{
    [Serialized] private Text m_ContentTxt = null!;
    [Serialized] private Image m_goodsIcon = null!;

    private bool m_isShwoTip;

    private protected override Image Icon => m_goodsIcon;

    private protected override bool ExplainsGoods => m_isShwoTip;

    /// <summary>A count below 1 or an empty description leaves that label as it is.</summary>
    public void SetGoodsId(int goodsId, int count, string? content, bool isShowTip)
    {
        m_isShwoTip = isShowTip;
        ShowIcon(goodsId);
        if (count > 0)
        {
            m_NumTxt.SetShown(true);
            m_NumTxt.Content = $"X{count}";
        }
        if (!string.IsNullOrEmpty(content))
            m_ContentTxt.Content = content;
    }
}
