namespace VL2;

/// <summary>One goods of a package or reward as an icon with an amount, which a tap can explain.</summary>
public abstract class GoodsCell : Component
{
    [Serialized] private protected Text m_NumTxt = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private int goodsId;

    private protected abstract Image Icon { get; }

    private protected virtual bool ExplainsGoods => true;

    public void Init() => Icon.SetShown(false);

    public void OnClickItem()
    {
        if (goodsId != 0 && ExplainsGoods)
            AssetPromptBoxForm.Explain(this, goodsId);
    }

    public void Release() => loadedAsserts.Release();

    private protected void ShowIcon(int goodsId)
    {
        this.goodsId = goodsId;
        loadedAsserts.ShowGoods(Icon, goodsId);
    }
}
