/*
 * Numbers the texts shown around a run: trials, pausing, power, revives, buying out and steering
 * tips.
 */
namespace VL2;

public static partial class TextId
{
    /// <summary>
    /// Shares the number 21 with BuyLabel, so both names lead to one text, and a change to that
    /// entry shows under both.
    /// </summary>
    public const int BuyForKeys = 21;
    public const int TrialOver = 54;
    public const int PauseTitle = 73;
    public const int BoosterIsReady = 306;
    public const int LevelTargetsTitle = 10005, LevelTargetsDone = 10009;

    public const int PowerLeft = 12, BuyPowerHeading = 59, PowerForKeys = 61, PowerForAdvert = 62;
    public const int PowerFreeMinutes = 66;

    public const int ReviveFrom = 49, BuyHeartsHeading = 58, ReviveForFree = 101, ReviveForHearts = 212;
    public const int HeartCost = 44, CheckpointReviveTitle = 48;
    public const int BuyOutUnderstood = 41, BuyOutExplanation = 76, BuyOutDone = 114, BuyOutOwned = 126;

    public const int SteerLeft = 110, SteerRight = 111, JumpLeft = 112, JumpRight = 113;
}
