namespace VL2;

/// <summary>A counter that flying goods land on. It counts an amount, or the pieces of a whole item.</summary>
public sealed partial class UIMoveTarget : Component
{
    /// <summary>The tag of the counters that other screens may look for.</summary>
    public const string Tag = "ItemMoveTarget";

    public const int GoldId = 201, NotesId = 202, KeysId = 203;

    /// <summary>As the number of pieces, makes a plain counter.</summary>
    public const int NoPieces = -1;

    private const float FADE_TIME = 0.6f, DELAY_TIME = 1;
    private const float MarkFadeSeconds = 0.5f;

    public int id;

    [Serialized] private Text text = null!;
    [Serialized] private Text? deltaCount;
    [Serialized] private Image? image, imageFade;
    [Serialized] private SceneObject? getEffect;

    private readonly EventSubscriptions _events = new();
    private double start, end;
    private int max = NoPieces;
    private int goodsId;
    private Tween? increaseTweener;
    private Action? finishedCallback;

    private bool CountsPieces => max > 0 && goodsId != 0;

    // What a plain counter counts, by the counter it is.
    private int CountedGoods => id switch
    {
        KeysId => GameCommon.KEY_ID,
        NotesId => GameCommon.REPUTATION_ID,
        _ => GameCommon.GOLD_ID,
    };

    /// <summary>The last active tagged counter with this id.</summary>
    public static UIMoveTarget? Find(int id) => Scenes.FindAllTagged(Tag)
        .Select(found => found.GetComponent<UIMoveTarget>())
        .LastOrDefault(counter => counter?.id == id);

    /// <summary>Sets what the next count runs between and, for pieces, how many make which whole item.</summary>
    public void SetData(double start, double end, int max = NoPieces, Sprite? totalImageSprite = null, int goodsId = 0)
    {
        (this.start, this.end, this.max, this.goodsId) = (start, end, max, goodsId);
        if (totalImageSprite is not null)
            totalImage?.Sprite = totalImageSprite;
    }

    public void ShowGetEffect()
    {
        getEffect?.SetActive(false);
        getEffect?.SetActive(true);
    }

    /// <summary>Counts for some seconds, and calls back a second after the end.</summary>
    public void StartIncrease(float time, Action? finishedCallback)
    {
        this.finishedCallback = finishedCallback;
        Tween.DefaultEase = Ease.Linear;
        increaseTweener?.Kill();
        increaseTweener = Tween.Double(start, end, time, Show).WithTarget(this).OnComplete(OnCounted);
        if (CountsPieces && imageFade is not null)
        {
            imageFade.SetShown(true);
            imageFade.Alpha = 0;
            imageFade.TweenAlpha(1, FADE_TIME);
        }
        if (deltaCount is not null)
        {
            deltaCount.Content = $"+{GoodsText.Count(CountedGoods, end - start)}";
            Blink(deltaCount);
        }
    }

    protected override void OnCreate()
    {
        getEffect?.SetActive(false);
        totalImage?.SetShown(false);
        imageFade?.SetShown(false);
        addOne?.Alpha = 0;
        deltaCount?.Alpha = 0;
        _events.Listen<UIMoveTargetTogglePauseIncreaseEvent>(_ => FollowWholeItems());
    }

    protected override void OnDestroy()
    {
        CancelCalls();
        _events.Clear();
    }

    private static void Blink(Graphic mark, Action? atBrightest = null) =>
        mark.TweenAlpha(1, MarkFadeSeconds).OnComplete(() =>
        {
            atBrightest?.Invoke();
            mark.TweenAlpha(0, MarkFadeSeconds);
        });

    private void Show(double amount)
    {
        if (max <= 0)
        {
            text.Content = GoodsText.Count(CountedGoods, amount);
            return;
        }
        // The figure counts whole pieces; the bar glides through the part of a piece counted so far.
        var pieces = amount % max;
        text.Content = $"{(int)pieces}/{max}";
        image?.FillAmount = (float)(pieces / max);
        imageFade?.FillAmount = (float)(pieces / max);
        if (CountsPieces && totalImage is not null)
            ShowWholeItemsUpTo(amount);
    }

    private void OnCounted()
    {
        imageFade?.TweenAlpha(0, FADE_TIME);
        FinishIfDone();
    }

    private void FinishIfDone()
    {
        if (_wholeItemsInShow > 0 || increaseTweener is not { IsComplete: true })
            return;
        Mod.Event.Fire(this, UIMoveTargetFinishedEvent.Make(goodsId));
        if (finishedCallback is { } callback)
            CallAfter(DELAY_TIME, callback);
    }
}
