namespace VL2;

// When the level targets open and reset.
public sealed partial class PlayerDataModule
{
    // Level targets know the first level by this id; any higher id is a later level.
    private const int OpeningLevelId = 1;

    private readonly PlayerLocalTargetsData playerLevelTargetData = new();

    public PlayerLocalTargetsData PlayerLevelTargetData => playerLevelTargetData;

    /// <summary>The timer of a caller that schedules <see cref="ResetLevelTargetTimeHandler"/>.</summary>
    public uint LevelTargetTimerId { get; set; }

    public bool IsCanOpenLevelTarget() =>
        playerLevelDic.GetValueOrDefault(OpeningLevelId)?.MaxProgress >= GameCommon.levelTargetOpenFirstLevelPercent
        || IsHadUnLockLevelExceptLevelOne();

    public bool IsHadUnLockLevelExceptLevelOne() =>
        playerLevelDic.Any(level => level is { Key: > OpeningLevelId, Value.LockState: < 0 });

    public DateTime GetLevelResetTime() => PlayerStore.LoadTime(PlayerLocalDatakey.PLAYERLEVELRESETTIME);

    public void SetLevelResetTime(DateTime time) => PlayerStore.SaveTime(PlayerLocalDatakey.PLAYERLEVELRESETTIME, time);

    public void ResetLevelTargets()
    {
        playerLevelTargetData.ResetTarget();
        SetLevelResetTime(GetLevelResetTime().AddDays(1));
    }

    public void ResetLevelTargetTimeHandler()
    {
        ResetLevelTargets();
        TimerHeap.DelTimer(LevelTargetTimerId);
    }

    /// <summary>Does nothing: the targets are not reset by the clock.</summary>
    public void InitLevelResetTime(DateTime time)
    {
    }

    /// <inheritdoc cref="InitLevelResetTime"/>
    public void DealLevelTargets(DateTime time)
    {
    }
}
