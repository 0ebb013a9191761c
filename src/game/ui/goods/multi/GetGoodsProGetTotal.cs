namespace VL2;

/// <summary>Announces the whole goods that received pieces completed, and closes by itself after a moment.</summary>
public sealed class GetGoodsProGetTotal : Component
{
    private const float ShowSeconds = 1.5f;

    [Serialized] private Image icon = null!;
    [Serialized] private Text nameTxt = null!, descTxt = null!, countTxt = null!;

    private readonly LoadedAssets loadedAsserts = new();

    public bool hasReleased;
    public Action? closeCallback;

    /// <param name="goodsId">The pieces or the whole goods they make; the panel shows the whole.</param>
    public void SetData(int goodsId, int count, Action? closeCallback)
    {
        this.closeCallback = closeCallback;
        if (Tables.Row<Goods_goodsTable>(goodsId) is { FullGoodsId: not -1 and var whole })
            goodsId = whole;
        nameTxt.Content = GameTools.Instacne.GetGoodsName(goodsId);
        descTxt.Content = GameTools.Instacne.GetGoodsDesc(goodsId);
        countTxt.SetShown(count > 1);
        if (count > 1)
            countTxt.Content = $"+{count}";
        loadedAsserts.ShowGoods(icon, goodsId);
        CancelCalls();
        CallAfter(ShowSeconds, Close);
    }

    public void OnClickConfirm() => Close();

    public void Close()
    {
        CancelCalls();
        SceneObject.SetActive(false);
        Mod.Event.Fire(this, UI3DShowOrHideEvent.Make(isShow: true));
        // The continuation runs once, however the panel came to close.
        var then = closeCallback;
        closeCallback = null;
        then?.Invoke();
    }

    public void Release()
    {
        hasReleased = true;
        loadedAsserts.Release();
    }
}
