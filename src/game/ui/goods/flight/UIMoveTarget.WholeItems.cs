namespace VL2;

// Whenever pieces make a whole item, all counting stops while that item is presented.
public sealed partial class UIMoveTarget
{
    [Serialized] private Image? totalImage;
    [Serialized] private ClipPlayer? shineAnim;
    [Serialized] private Graphic? addOne;

    // The count of pieces at which the last whole item was presented.
    private int preX = -1;
    private int _wholeItemsInShow;

    // A slow frame can step over the exact count, so this asks which multiples have been passed.
    private void ShowWholeItemsUpTo(double amount)
    {
        for (var next = (Math.Max(preX, (int)start) / max + 1) * max; next <= amount; next += max)
        {
            preX = next;
            _wholeItemsInShow++;
            Mod.Event.Fire(this, UIMoveTargetTogglePauseIncreaseEvent.Make());
            StartRoutine(PresentWholeItem());
        }
    }

    private IEnumerator PresentWholeItem()
    {
        // Several counters may complete an item in one frame, and there is only one screen to show them.
        while (Mod.UI.IsOpenOrLoading(UIFormId.GetGoodsForm))
            yield return null;
        Mod.UI.OpenUIForm(
            UIFormId.GetGoodsForm, new GetGoodsData { GoodsId = goodsId, GoodsNum = 1, CallBackFunc = Shine });
    }

    private void Shine()
    {
        if (!this.Exists())
            return;
        if (shineAnim is null)
        {
            Resume();
            return;
        }
        shineAnim.Play();
        Mod.Sound.PlayUISound(SoundId.PiecesComplete);
        CallAfter(DELAY_TIME, Resume);
        if (addOne is null)
            AnnounceWholeItem();
        else
            Blink(addOne, AnnounceWholeItem);
    }

    private void AnnounceWholeItem() => Mod.Event.Fire(this, UIMoveTargetGetTotalItemEvent.Make(goodsId));

    private void Resume()
    {
        _wholeItemsInShow--;
        Mod.Event.Fire(this, UIMoveTargetTogglePauseIncreaseEvent.Make());
        FinishIfDone();
    }

    // Blind toggling would leave a counter paused for good as soon as two presentations overlap.
    private void FollowWholeItems()
    {
        if (Scenes.FindAll<UIMoveTarget>().Any(counter => counter._wholeItemsInShow > 0))
            increaseTweener?.Pause();
        else
            increaseTweener?.Play();
    }
}
