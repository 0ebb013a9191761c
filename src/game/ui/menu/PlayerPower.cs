/*
 * Shows either the power count or, while runs are free, a countdown. UpdateState picks one and,
 * for the countdown, calls UpdatePowerLeftTime each second; that method calls UpdateState again
 * when under a second is left, which brings the count back.
 */
namespace VL2;

/// <summary>Shows the player's power or, while runs cost none, how long that lasts.</summary>
public sealed class PlayerPower : Component
{
    [Serialized] private Text m_count = null!, m_time = null!;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public void UpdateState()
    {
        var isFree = Player.PlayerRecordData.IsInNoConsumePowerTime();
        m_count.SetShown(!isFree);
        m_time.SetShown(isFree);
        // Ends any earlier repeat, so that calling this again does not stack up countdowns.
        CancelCalls();
        if (isFree)
            CallRepeatedly(0, 1, UpdatePowerLeftTime);
        else
            m_count.Content = GoodsText.Count(GameCommon.POWER_ID, Player.GetPlayGoodsNum(GameCommon.POWER_ID));
    }

    public void UpdatePowerLeftTime()
    {
        if (!m_time.Exists())
            return;
        var seconds = Player.PlayerRecordData.LeftNoConsumePowerTime() / TimeSpan.MillisecondsPerSecond;
        if (seconds < 1)
            UpdateState();
        else
            m_time.Content = GameTools.Instacne.CommonTimeFormat(seconds);
    }

    protected override void OnStart() => UpdateState();

    protected override void OnDestroy() => CancelCalls();
}
