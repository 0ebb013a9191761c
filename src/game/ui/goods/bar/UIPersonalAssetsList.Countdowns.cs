/*
 * Shows the time labels of the power part of the bar. SetPowerTimeShowState swaps the heart and
 * its count for the free-play countdown, which UpdateFreePlay then moves on from the host's
 * updates. The recovery countdown runs on its own timer, held in recoverTimerId.
 */
namespace VL2;

// The time to the next power, the time for which runs cost none, and what is left of the cool-play package.
public sealed partial class UIPersonalAssetsList
{
    private const uint Second = 1000;

    [Serialized] private SceneObject? m_heartIcon, m_TimePower;
    [Serialized] private Text? recoverTimeTxt, m_timePowerTxt, m_CoolPlayTxt;

    private readonly CoolPlayClock _coolPlayClock = new();
    private bool m_isUpdatePowerTime;
    /// <summary>
    /// Starts at -1, which no remaining time equals, so that a first value of 0 is written too.
    /// </summary>
    private long _freePlaySecondsShown = -1;
    private uint recoverTimerId;

    private static bool IsFreePlay => Player.PlayerRecordData.IsInNoConsumePowerTime();

    private static bool IsPowerFull =>
        Player.GetPlayGoodsNum(GameCommon.POWER_ID) >= GameCommon.startPowerRecoverThreshold;

    public void SetPowerTimeShowState(bool isShow)
    {
        m_isUpdatePowerTime = isShow;
        m_heartIcon?.SetActive(!isShow);
        m_heartText?.SetShown(!isShow);
        m_TimePower?.SetActive(isShow);
        m_timePowerTxt?.SetShown(isShow);
        if (!isShow)
            return;
        recoverTimeTxt?.SetShown(false);
        ShowFreePlayTime();
    }

    private void UpdateFreePlay()
    {
        // Once the free period is over, the call below clears m_isUpdatePowerTime, so this polling
        // ends itself.
        if (IsFreePlay)
            ShowFreePlayTime();
        else
            SetPowerTimeShowState(false);
    }

    private void ShowFreePlayTime()
    {
        // Whole seconds: 12,999 ms gives 12, and the label is rewritten when that figure changes,
        // not on each frame.
        var seconds = Player.PlayerRecordData.LeftNoConsumePowerTime() / Second;
        if (seconds != _freePlaySecondsShown)
            m_timePowerTxt?.Content = Tools.CommonTimeFormat(_freePlaySecondsShown = seconds);
    }

    private void SetRecoverTime()
    {
        if (recoverTimeTxt is not { } label)
            return;
        var isRecovering = !IsFreePlay && !IsPowerFull;
        label.SetShown(isRecovering);
        if (!isRecovering)
            return;
        recoverTimerId = TimerHeap.AddTimer(0, Second, () =>
        {
            label.Content = IsPowerFull ? "" : Tools.CommonTimeFormat(Player.PowerCdGoing() / Second, colon: true);
            if (IsPowerFull)
                TimerHeap.DelTimer(recoverTimerId);
        });
    }
}
