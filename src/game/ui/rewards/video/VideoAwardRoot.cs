/*
 * Loads the hint into a screen and then checks once a second whether an award is due, drawing an
 * offer if none is held and showing or hiding the hint to match. GetVideoAwardEvent hides the hint
 * at once, without waiting for the next check. The checks run only between OnEnable and OnDisable,
 * while the event is heard from OnCreate until OnDestroy, so a disabled root still reacts to it.
 */
namespace VL2;

/// <summary>Decides each second whether the home screen shows the hint of a video award.</summary>
public sealed class VideoAwardRoot : Component
{
    private const string ItemName = "videoAwardRoot";

    public HomeHintVideoAwardItem videoAwardItem = null!;

    private readonly EventSubscriptions _events = new();
    private SetRenderDepthGroup? setRenderDepthGroup;
    private Canvas? renderDepthTargetCanvas;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>Loads the hint into a screen, which gives the asset back with its others.</summary>
    public static void Add(
        LoadedAssets loadedAsserts, Transform parent, Canvas? targetCanvas, int delayShowCloseButtonTime,
        Action<VideoAwardRoot> onAdded)
    {
        var assetName = AssetUtility.GetGameUIItemAsset(ItemName);
        loadedAsserts.Load<SceneObject>(
            assetName,
            template =>
            {
                // The screen may be gone by the time the asset arrives, so the canvas is checked
                // before anything is created. In that case onAdded is not called.
                if (!targetCanvas.Exists() ||
                    template.Instantiate(parent).GetComponent<VideoAwardRoot>() is not { } root)
                    return;
                root.SetShown(true);
                // Handed over before onAdded, so the caller receives a root that already has its
                // canvas and delay.
                root.renderDepthTargetCanvas = targetCanvas;
                root.videoAwardItem.delayShowCloseButtonTime = delayShowCloseButtonTime;
                onAdded(root);
            },
            message => Log.Error($"Can not load item '{ItemName}' from '{assetName}' with error message '{message}'."));
    }

    public void InitVideoAward()
    {
        // An offer still held is shown without asking whether it is due; the next UpdateVideoAward
        // hides it if it is not.
        if (Player.PlayerGiftPackageData.VideoAwardTable is not null)
            ShowHint();
    }

    public void UpdateSecond() => UpdateVideoAward();

    public void UpdateVideoAward()
    {
        if (!IsAwardDue())
        {
            videoAwardItem.SetShown(false);
            return;
        }
        // Drawn only when none is held, so the offer stays the same from one second to the next
        // until it is used up.
        if (Player.PlayerGiftPackageData.VideoAwardTable is null)
            Player.PlayerGiftPackageData.NewVideoAwardId();
        // Without this test StartWork would run again every second while the hint is in view.
        if (!videoAwardItem.SceneObject.IsActiveInHierarchy)
            ShowHint();
    }

    protected override void OnCreate()
    {
        setRenderDepthGroup = GetComponent<SetRenderDepthGroup>();
        videoAwardItem.SetShown(false);
        _events.Listen<GetVideoAwardEvent>(OnGetVideoAward);
    }

    /// <summary>
    /// OnDisable cancels this call; otherwise each new enabling would add another one beside it.
    /// </summary>
    protected override void OnEnable() => CallRepeatedly(0, 1, UpdateSecond);

    protected override void OnStart()
    {
        InitVideoAward();
        if (SceneObject.IsActiveInHierarchy)
            StartRoutine(ToSetRenderDepth());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        CancelCalls();
    }

    protected override void OnDestroy() => _events.Clear();

    // The limit and the pause are those of the first row for this kind of player, whichever row is on offer.
    private static bool IsAwardDue()
    {
        if (Player.IsInNewPlayerProtectedStage() ||
            !TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_NEXT_LEVEL) ||
            Player.PlayerGiftPackageData.GetVideoAwardTableByPlayerType() is not { } rule)
            return false;
        var taken = Player.PlayerLocalVideoAwardData;
        // Comes before getCounts is read below, so that the limit is held against today's count.
        taken.CheckNextDay();
        var pause = Clock.Now - TimeTools.StringToDatetime(taken.lastGetAwardTime);
        // With a Limit of 5 and a Cd of 60, four taken and 61 seconds passed is due; five taken,
        // or exactly 60 seconds, is not.
        return taken.getCounts < rule.Limit && pause.TotalSeconds > rule.Cd;
    }

    private void OnGetVideoAward(GetVideoAwardEvent e) => videoAwardItem.SetShown(false);

    private void ShowHint()
    {
        videoAwardItem.SetShown(true);
        videoAwardItem.StartWork();
    }

    private IEnumerator ToSetRenderDepth()
    {
        yield return Wait.EndOfFrame;
        if (GetComponent<Canvas>() is not { } own || !renderDepthTargetCanvas.Exists())
            yield break;
        // Lifts a canvas that lies below the screen's by the screen's order: 5 under 100 becomes
        // 105, while 120 is left alone.
        if (own.SortingOrder < renderDepthTargetCanvas.SortingOrder)
            own.SortingOrder += renderDepthTargetCanvas.SortingOrder;
        setRenderDepthGroup?.SetTargetCanvas(renderDepthTargetCanvas);
    }
}
