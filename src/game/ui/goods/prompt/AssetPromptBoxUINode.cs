namespace VL2;

/// <summary>One of the four boxes of <see cref="AssetPromptBoxForm"/>.</summary>
public sealed class AssetPromptBoxUINode : Component
{
    [Serialized] private Image? m_icon;
    [Serialized] private Text m_name = null!, m_message = null!;

    private readonly LoadedAssets m_loadedAsserts = new();

    public Goods_goodsTable? CurrentAssetData { get; private set; }

    public void OnInit() { }

    public void OnOpen(Goods_goodsTable goods)
    {
        CurrentAssetData = goods;
        m_name.Content = GameTools.Instacne.GetGoodsName(goods.Id);
        m_message.Content = GameTools.Instacne.GetGoodsDesc(goods.Id);
        if (m_icon is not null)
            m_loadedAsserts.ShowIcon(m_icon, goods.IconId);
    }

    public void OnClose() => OnRelease();

    public void OnRelease() => m_loadedAsserts.Release();
}
