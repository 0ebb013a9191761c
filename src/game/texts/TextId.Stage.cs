/*
 * Numbers the texts of the stage: missions, instruments, star upgrades, speed-ups and advert
 * offers. Being constants, they are compiled into the code that uses them, so a changed number
 * needs its callers rebuilt.
 */
namespace VL2;

public static partial class TextId
{
    /// <summary>"Not now"</summary>
    public const int DeclineOffer = 87;

    public const int MissionUnderstood = 146;
    public const int SpeedUpFactor = 243;
    public const int SpeedUpPeriod = 244;
    public const int InstrumentOutput = 254;
    public const int InstrumentNextOutput = 255;

    /// <summary>Takes the progress and the mission.</summary>
    public const int MissionBlocksLevel = 259;

    public const int StarUpConfirm = 268;
    public const int CurrentTitle = 269;
    public const int StarUpNeedsLevel = 271;
    /// <summary>
    /// The row texts are entries apart from InstrumentNeedsStar and InstrumentNeedsLevel: 275
    /// against 277 for stars, 283 against 278 for levels.
    /// </summary>
    public const int InstrumentRowNeedsStar = 275;
    public const int InstrumentNeedsStar = 277;
    public const int InstrumentNeedsLevel = 278;
    public const int InstrumentAtLimit = 279;
    public const int BatonBonus = 280;
    public const int MissionGoPlay = 281;
    public const int StarUpQuestion = 282;
    public const int InstrumentRowNeedsLevel = 283;

    /// <summary>"Watch"</summary>
    public const int AcceptAdvertOffer = 288;

    public const int InstrumentLocked = 294;
    public const int InstrumentAdvertQuestion = 299;

    /// <summary>Takes the level and the mission.</summary>
    public const int MissionAhead = 314;

    public const int StageWelcome = 321;
    public const int PointAtStartTab = 322;
    public const int InstrumentFreeLevels = 330;
    public const int StarUpLacksGold = 331;
    /// <summary>
    /// Lies far above the other numbers here, which run from 87 to 331.
    /// </summary>
    public const int SpeedUpFull = 4800;
}
