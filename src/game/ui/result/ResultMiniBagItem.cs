/*
 * Shows the player's stock of one goods and its piece bar, then follows the incoming pieces
 * through events. SetData gives the starting state; after that, events that carry the same goods
 * id raise the count or fade the incoming total out.
 */
namespace VL2;

/// <summary>One goods of the mini bag: how many the player owns, and the pieces towards the next.</summary>
public sealed class ResultMiniBagItem : Component
{
    private const float TotalFadeSeconds = 0.5f;

    [Serialized] private Image m_icon = null!, m_pieceBar = null!;
    [Serialized] private Text m_count = null!, m_pieces = null!, m_total = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// The id of the whole goods, not of the piece; the events are matched against it.
    /// </summary>
    private int goodsId;
    private long goodsCount;

    public void SetData(int goodsId, long goodsCount, int pieceCount, int pieceMax)
    {
        (this.goodsId, this.goodsCount) = (goodsId, goodsCount);
        loadedAsserts.ShowGoods(m_icon, goodsId);
        m_count.Content = GoodsText.Count(goodsId, goodsCount);
        m_pieces.Content = $"{pieceCount}/{pieceMax}";
        // The cast avoids whole-number division: 3 of 5 pieces fill 0.6 of the bar, not 0.
        m_pieceBar.FillAmount = (float)pieceCount / pieceMax;
        m_total.SetShown(false);
    }

    /// <summary>Shows how many pieces are coming in.</summary>
    public void SetTotal(double amount)
    {
        m_total.SetShown(true);
        m_total.Content = $"+{amount}";
    }

    /// <summary>
    /// Public so that the bag can release the pictures of items whose own OnDestroy does not run.
    /// </summary>
    public void Release() => loadedAsserts.Release();

    protected override void OnCreate()
    {
        _events.Listen<UIMoveTargetGetTotalItemEvent>(whole =>
        {
            // Adds to the count kept here and does not ask the player data again, so each event
            // must stand for exactly one completed goods.
            if (whole.GoodId == goodsId)
                m_count.Content = GoodsText.Count(goodsId, ++goodsCount);
        });
        _events.Listen<UIMoveTargetFinishedEvent>(finished =>
        {
            if (finished.GoodId == goodsId)
                m_total.TweenAlpha(0, TotalFadeSeconds);
        });
    }

    protected override void OnDestroy()
    {
        _events.Clear();
        Release();
    }
}
