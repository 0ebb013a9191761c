/*
 * Show looks at the buff's state: one owned for good hides the clock, and a timed one starts an
 * update each second. UpdateLeftTime writes the time left, also into the tips while they are open,
 * and hides the badge when none is left. Subclasses override GetBuffId to follow another buff.
 */
namespace VL2;

/// <summary>The badge of a buff, with a clock while that runs on time; by itself, of the free revive.</summary>
public class RebirthBuffRoot : Component
{
    [Serialized] private Text leftTimeText = null!, tipsLeftTimeText = null!;
    [Serialized] private SceneObject tipsRoot = null!;

    private bool needUpdateTipsLeftTime;

    public bool IsTipShow { get; set; }

    public void Show()
    {
        SceneObject.SetActive(true);
        // Show can be called while the clock runs; without this a second repeat would join the
        // first.
        CancelCalls(UpdateLeftTime);
        if (PlayerDataModule.Instance.BufferIsEnableForever(GetBuffId()))
        {
            leftTimeText.SetShown(false);
        }
        else if (PlayerDataModule.Instance.BufferIsEnableByTime(GetBuffId()))
        {
            leftTimeText.SetShown(true);
            CallRepeatedly(1, 1, UpdateLeftTime);
            // Fills the clock without waiting a second. It must follow the line above, because
            // with no time left it hides the badge and cancels the repeat.
            UpdateLeftTime();
        }
    }

    public void Hide()
    {
        CancelCalls(UpdateLeftTime);
        SceneObject.SetActive(false);
    }

    public void ShowTips() => SetTips(true);

    public void HideTips() => SetTips(false);

    protected virtual int GetBuffId() => GameCommon.ORIGIN_REBIRTH_FREE;

    protected override void OnCreate() => HideTips();

    protected override void OnDestroy() => CancelCalls(UpdateLeftTime);

    private void SetTips(bool shown)
    {
        tipsRoot.SetActive(shown);
        needUpdateTipsLeftTime = IsTipShow = shown;
    }

    private void UpdateLeftTime()
    {
        var milliseconds = PlayerDataModule.Instance.GetPlayerBufferDataByBufferID(GetBuffId())?.LeftBufferTime() ?? 0;
        if (milliseconds <= 0)
        {
            Hide();
            return;
        }
        leftTimeText.Content = GameTools.Instacne.TimeFormat_HH_MM_SS(milliseconds / 1000);
        if (needUpdateTipsLeftTime)
            tipsLeftTimeText.Content = leftTimeText.Content;
    }
}
