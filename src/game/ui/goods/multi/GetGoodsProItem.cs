namespace VL2;

/// <summary>One received goods: its icon and amount, or for a piece its progress toward a whole goods.</summary>
public sealed class GetGoodsProItem : Component
{
    public Image icon = null!;

    [Serialized] private SceneObject? progressBg, getEffect, glint, wholeFlash;
    // The raised card of a goods and the sunken place that waits for one, with the glow that only a goods casts.
    [Serialized] private SceneObject? face, hollow, glow;
    [Serialized] private Image? progressFill;
    [Serialized] private Text? progressTxt, goodsCountTxt, totalCountTxt, gotCountTxt;

    // Beside the count of whole goods that the pieces made, the picture of that whole goods.
    [Serialized] private Image? totalIcon;

    private const float TagPopScale = 1.4f, TagPopSeconds = 0.25f;
    // A whole goods has no bar, so its icon takes the room above its figure (px, from the card's middle).
    private static readonly Vector2 WholeIconSize = new(104), WholeIconAt = new(0, 24);
    // A piece's icon as the layout places it, above its bar.
    private (Vector2 Size, Vector2 At)? pieceIcon;

    private readonly LoadedAssets loadedAsserts = new();
    // The wholes the shown count makes, so that the count-up marks each whole it completes.
    private int shownWholes;

    public int goodsId = -1;
    public bool hasReleased;

    /// <param name="increaseTime">For a piece: seconds in which the bar fills from the start to the end count.</param>
    /// <param name="showStartCount">For a piece without a count-up: show the count before rather than after.</param>
    /// <param name="delayTime">Seconds before the count-up starts.</param>
    public void SetData(GetGoodsProForm.GoodsData goodsData, float increaseTime, bool showStartCount, float delayTime)
    {
        icon.SetShown(false);
        goodsId = goodsData.goodsId;
        Tween.KillAll(this);
        totalCountTxt?.Transform.LocalScale = Vector3.One;
        ShowCard(true);
        PlaceIcon(goodsData.IsTotal);
        // Every state shows the icon: a slot or a flying piece without one would be an empty frame.
        loadedAsserts.ShowGoods(icon, goodsId);
        if (goodsData.IsTotal)
        {
            totalCountTxt?.SetShown(false);
            progressBg?.SetActive(false);
            goodsCountTxt?.SetShown(true);
            goodsCountTxt?.Content = $"+{goodsData.DeltaCount}";
            return;
        }

        int parts = goodsData.GetPartNum();
        progressBg?.SetActive(true);
        // The bar stands where a whole goods shows its amount, so the amount goes; the wholes show under the bar.
        goodsCountTxt?.SetShown(false);
        totalCountTxt?.SetShown(false);
        if (increaseTime > 0)
        {
            ShowHeld(goodsData, goodsData.startCount, parts, counting: false);
            Tween.Float(
                    goodsData.startCount, goodsData.endCount, increaseTime,
                    count => ShowHeld(goodsData, count, parts, counting: true))
                .WithDelay(delayTime).WithTarget(this);
        }
        else if (showStartCount)
            ShowProgress(goodsData.startCount, parts);
        else
            ShowHeld(goodsData, goodsData.endCount, parts, counting: false);
    }

    /// <summary>
    /// Shows a count of pieces as the wholes it makes beside their picture and the remainder toward the next; a whole
    /// reached while counting up flashes the bar and pops its tag.
    /// </summary>
    private void ShowHeld(GetGoodsProForm.GoodsData goodsData, float count, int parts, bool counting)
    {
        int wholes = parts > 0 ? (int)count / parts : 0;
        totalCountTxt?.SetShown(wholes >= 1);
        // The tag and its picture change only with the wholes, not on every step of a count-up.
        if (wholes >= 1 && totalCountTxt is not null && (wholes != shownWholes || !counting))
        {
            totalCountTxt.Content = $"+{wholes}";
            if (totalIcon is not null && goodsData.GetTotalGoodsTable() is { } whole)
                loadedAsserts.ShowGoods(totalIcon, whole.Id);
        }
        if (counting && wholes > shownWholes && totalCountTxt is not null)
        {
            wholeFlash?.SetActive(false);
            wholeFlash?.SetActive(true);
            var tag = totalCountTxt.Transform;
            tag.LocalScale = new Vector3(TagPopScale);
            tag.TweenScale(1, TagPopSeconds).WithTarget(this);
        }
        shownWholes = wholes;
        ShowProgress(count - parts * wholes, parts);
    }

    /// <summary>Shows nothing but the item's frame.</summary>
    public void Clear()
    {
        goodsId = -1;
        Tween.KillAll(this);
        icon.SetShown(false);
        foreach (var part in (Component?[])[goodsCountTxt, totalCountTxt, gotCountTxt])
            part?.SetShown(false);
        progressBg?.SetActive(false);
        getEffect?.SetActive(false);
        glint?.SetActive(false);
        ShowCard(false);
    }

    private void ShowCard(bool filled)
    {
        face?.SetActive(filled);
        glow?.SetActive(filled);
        hollow?.SetActive(!filled);
    }

    private void PlaceIcon(bool whole)
    {
        var frame = icon.Rectangle;
        pieceIcon ??= (frame.SizeDelta, frame.AnchoredPosition);
        (frame.SizeDelta, frame.AnchoredPosition) = whole ? (WholeIconSize, WholeIconAt) : pieceIcon.Value;
        // The glow stays behind the icon wherever it stands.
        if (glow is not null)
            glow.Transform.Rectangle.AnchoredPosition = frame.AnchoredPosition;
    }

    /// <summary>Shows how many pieces arrived; a whole goods shows its amount elsewhere.</summary>
    public void SetTotalGetCount(GetGoodsProForm.GoodsData goodsData)
    {
        if (gotCountTxt is null)
            return;
        gotCountTxt.SetShown(goodsData.IsPiece);
        if (goodsData.IsPiece)
            gotCountTxt.Content = $"+{goodsData.DeltaCount}";
    }

    /// <summary>Plays the arrival effect, and the glint where a piece lands, again from their start.</summary>
    public void ShowGetEffect()
    {
        foreach (var effect in (SceneObject?[])[getEffect, glint])
        {
            effect?.SetActive(false);
            effect?.SetActive(true);
        }
    }

    public void OnClick()
    {
        if (goodsId != -1)
            AssetPromptBoxForm.Explain(this, goodsId);
    }

    public void Release()
    {
        hasReleased = true;
        loadedAsserts.Release();
    }

    /// <summary>
    /// Shows the pieces toward the next whole. The bar fills by the same whole pieces the figure shows, so that in a
    /// count-up the two step, and wrap at a whole, on the same frame.
    /// </summary>
    private void ShowProgress(float count, int parts)
    {
        int held = (int)count;
        progressFill?.FillAmount = parts > 0 ? (float)held / parts : 0;
        progressTxt?.Content = string.Format("{0}/{1}", held, parts);
    }
}
