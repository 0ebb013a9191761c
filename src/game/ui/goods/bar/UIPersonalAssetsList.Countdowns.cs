namespace VL2;

// The time to the next power, the time for which runs cost none, and what is left of the cool-play package.
public sealed partial class UIPersonalAssetsList
{
    private const uint Second = 1000;

    [Serialized] private SceneObject? m_heartIcon, m_TimePower;
    [Serialized] private Text? recoverTimeTxt, m_timePowerTxt, m_CoolPlayTxt;

    private bool m_isUpdatePowerTime;
    private long _freePlaySecondsShown = -1;
    private uint recoverTimerId;
    private MonoTimer? m_timer;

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

    private static void OnCoolPlayClick(SceneObject button) => Mod.UI.OpenUIForm(
        UIFormId.CoolPlayGiftForm,
        new CoolPlayData { Type = CoolPlayData.OpenType.INFO, ShopId = GameCommon.COOLPLAY_PACKAGE });

    private void UpdateFreePlay()
    {
        if (IsFreePlay)
            ShowFreePlayTime();
        else
            SetPowerTimeShowState(false);
    }

    private void ShowFreePlayTime()
    {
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

    private void StartCoolPlayCountdown()
    {
        m_CoolPlayTxt?.AddClick(OnCoolPlayClick);
        if (m_CoolPlayTxt is null || !Player.CoolPlayPagageData.IsEnable)
            return;
        m_CoolPlayTxt.SetShown(true);
        m_timer = new MonoTimer(1, repeat: true) { FireElapsedOnStop = false };
        m_timer.Elapsed += ShowCoolPlayTime;
        m_timer.Start();
        ShowCoolPlayTime();
    }

    private void ShowCoolPlayTime()
    {
        var seconds = Player.CoolPlayPagageData.LeftTime / Second;
        if (seconds > 0)
            m_CoolPlayTxt?.Content = Tools.TimeFormat_HH_MM_SS(seconds);
        else
        {
            m_CoolPlayTxt?.SetShown(false);
            m_timer?.Stop();
        }
    }

    private void StopCoolPlayCountdown()
    {
        m_CoolPlayTxt?.RemoveClick(OnCoolPlayClick);
        m_timer?.Stop();
        m_timer = null;
    }
}
