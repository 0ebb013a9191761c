namespace VL2;

/// <summary>Lets a tap on any icon explain its goods.</summary>
public sealed class AssetButtonHandler : Component, IClickHandler
{
    private Goods_goodsTable? m_goodData;

    public void SetAssetData(Goods_goodsTable? goods) => m_goodData = goods;

    public void OnClick(PointerEvent pointer)
    {
        if (m_goodData is not null)
            AssetPromptBoxForm.Explain(this, m_goodData.Id);
    }
}
