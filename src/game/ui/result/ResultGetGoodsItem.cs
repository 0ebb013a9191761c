/*
 * Displays one award line and, on StartMove, hands it to the line's counter. ResultGetGoods uses
 * the same component for the pop-up, the shining and the resting stage, and fills each by SetData
 * as the line moves on. The count-up changes only the displayed text: the stored amount stays
 * unmultiplied, so StartMove needs the multiplier again.
 */
namespace VL2;

/// <summary>One line of a gift's award: an icon and an amount, which can be multiplied and sent to a counter.</summary>
public sealed class ResultGetGoodsItem : Component
{
    public const float INCREASE_TIME = 1;

    private const float PieceCountSeconds = 1.35f;

    public Image icon = null!;

    /// <summary>
    /// Optional parts may be missing from a layout, and the steps that use them are then passed
    /// over.
    /// </summary>
    [Serialized] private SceneObject? root, getEffect;
    [Serialized] private Text m_count = null!;
    [Serialized] private Text? m_name;
    [Serialized] private ResultMoveItem? moveItem;

    private readonly LoadedAssets loadedAsserts = new();
    private ResultGetGoods.GoodsData? goodsData;
    private Tween? increaseTweener;

    /// <summary>
    /// Zero before SetData, so a count-up on an unfilled item shows zero instead of failing.
    /// </summary>
    private double Amount => goodsData?.deltaCount ?? 0;

    public void Init() => moveItem?.Init();

    public void SetData(ResultGetGoods.GoodsData line)
    {
        goodsData = line;
        root?.SetActive(true);
        getEffect?.SetActive(true);
        loadedAsserts.ShowGoods(icon, line.goodsId);
        ShowAmount(line.deltaCount);
        m_name?.Content = GameTools.Instacne.GetGoodsName(line.goodsId);
    }

    public void Shine() => icon.GetComponent<ClipPlayer>()?.Play();

    public void StartIncreaseMulti(int multi) =>
        increaseTweener = Tween.Double(Amount, multi * Amount, INCREASE_TIME, ShowAmount).WithTarget(this);

    /// <summary>
    /// Makes no callback; ResultGetGoods reports the end once for all its slots.
    /// </summary>
    public void SkipIncreaseMulti(int multi)
    {
        increaseTweener?.Kill();
        ShowAmount(multi * Amount);
    }

    /// <summary>Sends the goods to their counter. Without one it answers false, and never calls back.</summary>
    public bool StartMove(int multi, Action finishedCallback)
    {
        // An item without a line or a counter refuses, and MoveToBag then does not wait for it.
        if (goodsData is not { moveTarget: { } counter } line)
            return false;
        // Goods that are not pieces of a larger item pass 0 here.
        var wholeId = line.GetTotalGoodsTable()?.Id ?? 0;
        counter.SetData(line.startCount, line.EndCount(multi), line.GetPartNum(), icon.Sprite, wholeId);
        counter.GetComponent<ResultMiniBagItem>()?.SetTotal(multi * line.deltaCount);
        // Gold and keys fly as icons. Other goods, or an item with no moveItem, only run the
        // counter's own count.
        if (line.goodsId is not (GameCommon.GOLD_ID or GameCommon.KEY_ID) || moveItem is null)
        {
            counter.StartIncrease(PieceCountSeconds, finishedCallback);
            return true;
        }

        // Gold uses a fixed number of icons whatever the amount, while keys fly one by one: 2 keys
        // times 3 make 6 icons.
        var icons = line.goodsId == GameCommon.GOLD_ID ? ResultMoveItem.Max_COUNT : multi * (int)line.deltaCount;
        moveItem.Transform.Position = icon.Transform.Position;
        moveItem.StartMove(
            line.goodsId, counter, icons, Vector2.Zero, GetAwardForm.GoldTrigger, finishedCallback,
            ResultMoveItem.UsualSpread);
        return true;
    }

    public void OnClick()
    {
        // Goods with the id -1 have no explanation to open.
        if (goodsData is { goodsId: not -1 and var goodsId })
            AssetPromptBoxForm.Explain(this, goodsId);
    }

    public void Release() => loadedAsserts.Release();

    protected override void OnDestroy() => Release();

    private void ShowAmount(double amount) => m_count.Content = GoodsText.Times(amount);
}
