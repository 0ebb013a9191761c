/*
 * Sends moveRoot along straight legs between random points of the rectangle that moveAreaMin and
 * moveAreaMax span. StartWork shows it and starts the loop, in which the end of one leg begins the
 * next. The running leg is kept in _drift so that a restart or the object's destruction can kill
 * it.
 */
namespace VL2;

/// <summary>The hint that drifts about the home screen while an advert's award is on offer.</summary>
public sealed class HomeHintVideoAwardItem : Component
{
    /// <summary>In canvas units a second.</summary>
    public float MoveSpeed = 50;

    public Transform? moveAreaMin;
    public Transform? moveAreaMax;
    public Transform moveRoot = null!;

    /// <summary>Seconds before the award screen shows its close button.</summary>
    public int delayShowCloseButtonTime = 1;

    private Tween? _drift;

    public void StartWork()
    {
        moveRoot.SetShown(true);
        StartMove();
    }

    public void OnClick()
    {
        PlayerDataModule.Instance.PlayerLocalVideoAwardData.Click();
        Mod.UI.OpenUIForm(UIFormId.VideoAwardForm, delayShowCloseButtonTime, disableInputWhenLoading: true);
        moveRoot.SetShown(false);
        TelvoUtils.Report_veloria2_games_pageshow(page: 13, button: 13, action: 2);
    }

    protected override void OnDestroy() => _drift?.Kill();

    private void StartMove()
    {
        // Without this, a second StartWork would leave the earlier loop running, and both would
        // pull at the same transform.
        _drift?.Kill();
        moveRoot.LocalPosition = GetRandomPosInArea();
        LoopMove();
    }

    /// <summary>
    /// SpeedBased makes MoveSpeed a speed and not a duration: at 50, a leg of 200 units takes 4
    /// seconds.
    /// </summary>
    private void LoopMove() => _drift = moveRoot.TweenLocalPosition(GetRandomPosInArea(), MoveSpeed)
        .SpeedBased().WithEase(Ease.Linear).OnComplete(LoopMove);

    private Vector3 GetRandomPosInArea()
    {
        // With either marker missing, the error is logged and the origin serves as the point.
        if (GameTools.Instacne.IsNullAndLogError(moveAreaMin, "GetRandomPosInArea moveAreaMin == null") ||
            GameTools.Instacne.IsNullAndLogError(moveAreaMax, "GetRandomPosInArea moveAreaMax == null"))
            return Vector3.Zero;

        var (min, max) = (moveAreaMin.LocalPosition, moveAreaMax.LocalPosition);
        return new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), 0);
    }
}
