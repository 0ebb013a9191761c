namespace VL2;

/// <summary>
/// Presents several received goods one after another: each flies to the middle, counts up, and settles into its slot.
/// Pieces that complete whole goods announce them on a panel. Granting the goods is the opener's business.
/// </summary>
public sealed partial class GetGoodsProForm : GUIForm
{
    public const float PIECE_INTERVAL = 0.15f, PIECE_MOVE_TIME = 0.4f, MIDDLE_ITEM_SCALE = 1.5f;
    public const float MOVE_TO_MIDDLE_TIME = 0.5f, MOVE_TO_ITEM_TIME = 0.3f;
    public const int MAX_PIECE_COUNT = 5;

    private const float OpenDelaySeconds = 0.967f;
    private const float FlyStartScale = 0.3f, FlyPeakScale = 2, FlyGrowSeconds = 0.3f, FlyShrinkSeconds = 0.2f;
    private const float BounceScale = 1.2f, BounceSeconds = 0.1f, PiecesTailSeconds = 0.8f;
    private const float GatherSeconds = 0.4f;
    // The flyer fades in as it grows, so that it is never seen as a speck (seconds).
    private const float FlyFadeSeconds = 0.15f;
    // A piece pops up inside the middle card, so that it never crosses the card's rim, flies in front of it to the
    // middle of the icon, and shrinks to nothing as it lands there, where the glint takes over: no half-faded piece
    // is ever left over the icon. The shrink begins once the piece has come wholly over the icon, so none is seen
    // half on and half off the picture as it lands (seconds).
    private const float PiecePopSeconds = 0.1f, PieceShrinkSeconds = 0.1f;
    // Where each piece pops up, from the middle of the card at its middle scale: round the icon, whose middle stands
    // 63 px above the card's, above the bar and the wholes under it, and inside the card's rim, rounded by 36 px
    // there, by a margin that holds the piece at the top of its pop (px; the card is 225 x 285 there, the icon 126, a
    // piece 56, and 62 as it overshoots).
    private static readonly Vector3[] PieceStarts =
    [
        new(-70, 96, 0), new(70, 96, 0), new(72, 30, 0), new(-72, 30, 0), new(0, 100, 0),
    ];
    // The rays shine while a goods stands in the middle and dim as it leaves, so that no burst is left on the empty
    // middle between goods (alpha, seconds).
    private const float RaysDimAlpha = 0.12f, RaysFadeSeconds = 0.25f;

    [Serialized] private Transform m_itemRow = null!, m_pieceRoot = null!, m_rays = null!, m_banner = null!;
    [Serialized] private Transform m_rowEnd = null!, m_bannerEnd = null!;
    [Serialized] private SceneObject m_skipHint = null!;
    [Serialized] private GetGoodsProItem moveToMiddle = null!, middleItem = null!;
    [Serialized] private GetGoodsProGetTotal getTotal = null!;
    [Serialized] private Button m_anotherButton = null!;
    [Serialized] private SetUIGrey? m_anotherGrey;
    [Serialized] private SceneObject m_noButton = null!, m_confirmButton = null!;

    private readonly List<GetGoodsProItem> items = [];
    private readonly List<AutoReleaseImage> pieces = [];
    private GetGoodsDataPro? data;
    private int gotItemCount, totalItemCount;
    private bool isOpening;
    private uint adTimerId;
    // Where the parts that gather at the end stand while goods are presented.
    private (Transform Part, Vector3 Home)[] homes = [];
    // Where the buttons stand once the row has gathered.
    private (Transform Button, Vector3 Home)[] buttonHomes = [];
    private Image raysImage = null!;
    private float raysAlpha;

    public bool IsOpening => isOpening;

    public int GotItemCount => gotItemCount;

    public void OnClickBack()
    {
        if (isOpening)
            Skip();
        else
            Close();
    }

    public void OnClickNo() => Close();

    public void OnClickAnother() => data?.anotherButtonCallback?.Invoke();

    protected override bool EnableInputAfterOpen() => true;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var child in m_itemRow.Children)
            items.Add(child.SceneObject.GetComponent<GetGoodsProItem>()!);
        foreach (var child in m_pieceRoot.Children)
            pieces.Add(child.SceneObject.GetComponent<AutoReleaseImage>()!);
        homes = [.. new[] { m_rays, m_itemRow, m_banner }.Select(part => (part, part.LocalPosition))];
        buttonHomes =
        [
            .. new[] { m_anotherButton.Transform, m_noButton.Transform, m_confirmButton.Transform }
                .Select(button => (button, button.LocalPosition)),
        ];
        raysImage = m_rays.SceneObject.GetComponent<Image>()!;
        raysAlpha = raysImage.Alpha;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not GetGoodsDataPro open)
        {
            data = null;
            Log.Error("GetGoodsProForm OnOpen ");
            return;
        }
        data = open;
        totalItemCount = open.goodsDatas.Count;
        if (totalItemCount == 0)
        {
            Log.Warning("totalItemCount == 0 ");
            Mod.UI.CloseUIForm(UIFormId.GetGoodsProForm);
            return;
        }
        gotItemCount = 0;
        m_anotherButton.SceneObject.SetActive(false);
        m_noButton.SetActive(false);
        m_confirmButton.SetActive(false);
        m_skipHint.SetActive(true);
        foreach (var (part, home) in homes)
        {
            Tween.KillAll(part);
            part.LocalPosition = home;
        }
        Tween.KillAll(raysImage);
        raysImage.Alpha = RaysDimAlpha;
        // The slots to be filled wait empty, so that the row stands centred before the first goods flies.
        for (var index = 0; index < items.Count; index++)
        {
            items[index].SetShown(index < totalItemCount);
            items[index].Clear();
        }
        Layouts.RebuildNow(m_itemRow.Rectangle);
        moveToMiddle.SetShown(false);
        middleItem.SetShown(false);
        getTotal.SetShown(false);
        pieces.ForEach(piece => piece.SetShown(false));
        CallAfter(OpenDelaySeconds, () =>
        {
            isOpening = true;
            PresentNext();
        });
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        StopPresenting();
        TimerHeap.DelTimer(adTimerId);
        isOpening = false;
        Mod.Event.Fire(this, UIFormCloseEvent.Make(UIFormId.GetGoodsProForm));
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        middleItem.Release();
        moveToMiddle.Release();
        getTotal.Release();
        items.ForEach(slot => slot.Release());
    }

    private GoodsData Line => data!.goodsDatas[gotItemCount];

    private void PresentNext()
    {
        if (gotItemCount >= totalItemCount || gotItemCount >= items.Count)
        {
            Finish();
            return;
        }
        var line = Line;
        moveToMiddle.SetData(line, 0, showStartCount: true, 0);
        middleItem.SetShown(false);
        moveToMiddle.SetShown(true);
        middleItem.Transform.LocalPosition = moveToMiddle.Transform.LocalPosition = Vector3.Zero;
        var flyer = moveToMiddle.Transform;
        flyer.TweenPosition(middleItem.Transform.Position, MOVE_TO_MIDDLE_TIME).OnComplete(() => ArriveInMiddle(line));
        flyer.LocalScale = new Vector3(FlyStartScale);
        Tween.Sequence()
            .Append(flyer.TweenScale(FlyPeakScale, FlyGrowSeconds))
            .Append(flyer.TweenScale(MIDDLE_ITEM_SCALE, FlyShrinkSeconds))
            .WithTarget(flyer);
        var fade = moveToMiddle.SceneObject.GetOrAddComponent<CanvasGroup>();
        fade.Alpha = 0;
        fade.TweenAlpha(1, FlyFadeSeconds).WithTarget(flyer);
        FadeRays(raysAlpha);
        Mod.Sound.PlayUISound(SoundId.AwardPop);
    }

    private void ArriveInMiddle(GoodsData line)
    {
        middleItem.SetShown(true);
        middleItem.Transform.LocalScale = new Vector3(MIDDLE_ITEM_SCALE);
        moveToMiddle.SetShown(false);
        int flying = Math.Min(line.DeltaCount, MAX_PIECE_COUNT);
        float countUp = (flying - 1) * PIECE_INTERVAL + PIECE_MOVE_TIME;
        middleItem.SetData(line, countUp, showStartCount: true, PIECE_MOVE_TIME);
        if (line.IsTotal)
        {
            Settle(line);
            return;
        }
        for (var index = 0; index < Math.Min(flying, pieces.Count); index++)
        {
            var piece = pieces[index];
            int place = index;
            CallAfter(index * PIECE_INTERVAL, () => FlyPiece(piece, line, place));
        }
        CallAfter((flying - 1) * PIECE_INTERVAL + PiecesTailSeconds, () => AnnounceWholes(line));
    }

    private void FlyPiece(AutoReleaseImage piece, GoodsData line, int index)
    {
        piece.SetShown(true);
        piece.SetImageByGoodsId(line.goodsId);
        var flight = piece.Transform;
        flight.LocalPosition = PieceStarts[index % PieceStarts.Length];
        flight.LocalScale = Vector3.Zero;
        piece.SceneObject.GetComponent<Image>()!.Alpha = 1;
        Tween.Sequence()
            .Append(flight.TweenScale(1, PiecePopSeconds).WithEase(Ease.OutBack))
            .AppendInterval(PIECE_MOVE_TIME - PiecePopSeconds - PieceShrinkSeconds)
            .Append(flight.TweenScale(0, PieceShrinkSeconds).WithEase(Ease.InQuad))
            .WithTarget(flight);
        flight.TweenPosition(middleItem.icon.Transform.Position, PIECE_MOVE_TIME).WithEase(Ease.InQuad)
            .OnComplete(() =>
            {
                piece.SetShown(false);
                middleItem.ShowGetEffect();
                Tween.Sequence()
                    .Append(middleItem.icon.Transform.TweenScale(BounceScale, BounceSeconds))
                    .Append(middleItem.icon.Transform.TweenScale(1, BounceSeconds))
                    .WithTarget(middleItem.icon.Transform);
                Mod.Sound.PlayUISound(SoundId.AwardBounce);
            });
    }

    private void AnnounceWholes(GoodsData line)
    {
        int wholes = line.GetTotalCount();
        if (wholes < 1)
        {
            Settle(line);
            return;
        }
        getTotal.SetShown(true);
        Mod.Sound.PlayUISound(SoundId.GoodsReceived);
        Mod.Event.Fire(this, UI3DShowOrHideEvent.Make(isShow: false));
        getTotal.SetData(line.goodsId, wholes, () => Settle(line));
    }

    private void Settle(GoodsData line)
    {
        // A skip has already put every slot in its end state.
        if (!isOpening)
            return;
        middleItem.SetData(line, 0, showStartCount: false, 0);
        var slot = items[gotItemCount];
        middleItem.Transform.TweenPosition(slot.Transform.Position, MOVE_TO_ITEM_TIME).OnComplete(() =>
        {
            middleItem.SetShown(false);
            ShowInSlot(gotItemCount);
            gotItemCount++;
            PresentNext();
        });
        middleItem.Transform.TweenScale(1, MOVE_TO_ITEM_TIME);
        FadeRays(RaysDimAlpha);
        Mod.Sound.PlayUISound(SoundId.AwardLand);
    }

    private void FadeRays(float alpha)
    {
        Tween.KillAll(raysImage);
        raysImage.TweenAlpha(alpha, RaysFadeSeconds);
    }

    private void ShowInSlot(int index)
    {
        var (slot, line) = (items[index], data!.goodsDatas[index]);
        slot.SetShown(true);
        slot.SetData(line, 0, showStartCount: false, 0);
        slot.SetTotalGetCount(line);
    }

    private void Skip()
    {
        StopPresenting();
        for (var index = 0; index < Math.Min(totalItemCount, items.Count); index++)
            ShowInSlot(index);
        gotItemCount = totalItemCount;
        Finish();
    }

    /// <summary>Stops every flight and count-up under way, and hides what flies.</summary>
    private void StopPresenting()
    {
        CancelCalls();
        StopRoutines();
        Tween.KillAll(this);
        Tween.KillAll(middleItem.icon.Transform);
        middleItem.icon.Transform.LocalScale = Vector3.One;
        var flying = pieces.Select(piece => piece.Transform).Concat([moveToMiddle.Transform, middleItem.Transform]);
        foreach (var item in flying)
        {
            Tween.KillAll(item);
            item.SetShown(false);
        }
    }

    private void Finish()
    {
        if (data is not { } open)
            return;
        isOpening = false;
        // The middle is empty now: what was received gathers there, and the rays shine behind it.
        m_skipHint.SetActive(false);
        // The buttons come from below and rise with the row, so that the gap between them holds on every frame.
        var rise = m_rowEnd.LocalPosition - m_itemRow.LocalPosition;
        foreach (var (button, home) in buttonHomes)
        {
            Tween.KillAll(button);
            button.LocalPosition = home - rise;
            button.TweenLocalPosition(home, GatherSeconds);
        }
        m_itemRow.TweenPosition(m_rowEnd.Position, GatherSeconds);
        m_rays.TweenPosition(m_rowEnd.Position, GatherSeconds);
        m_banner.TweenPosition(m_bannerEnd.Position, GatherSeconds);
        FadeRays(raysAlpha);
        if (open.showAnotherButton)
        {
            m_anotherButton.SceneObject.SetActive(true);
            var period = (uint)(GameCommon.COMMON_AD_REFRESHTIME * TimeSpan.MillisecondsPerSecond);
            TimerHeap.DelTimer(adTimerId);
            adTimerId = TimerHeap.AddTimer(period, period, RefreshAnotherButton);
            RefreshAnotherButton();
        }
        m_noButton.SetActive(open.showNoButton);
        if (open is { showNoButton: true, noButtonDelayTime: > 0 })
        {
            m_noButton.SetActive(false);
            CallAfter(open.noButtonDelayTime, () => m_noButton.SetActive(true));
        }
        m_confirmButton.SetActive(open.showConfirmButton);
        open.openFinishedCallback?.Invoke();
    }

    private void RefreshAnotherButton()
    {
        bool ready = GameTools.Instacne.CanShowAd(ADScene.ResultView);
        m_anotherButton.Interactable = ready;
        m_anotherGrey?.SetGrey(!ready);
    }
}
