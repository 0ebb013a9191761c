/*
 * Holds the numbers, paths and colours that the rest of the game refers to by name. The groups are
 * independent numberings, so a value has meaning only beside others of its own group. GoodsLimits
 * reads the goods ids to choose the most that a player can own of each. The class has no methods:
 * nearly all its members are compile-time constants, while the colours and one list are built when
 * the class is first initialised.
 */
namespace VL2;

/// <summary>The game's well-known ids and tuning values.</summary>
public static partial class GameCommon
{
    // Goods.
    public const int POWER_ID = 1;
    public const int REBIRTH_ID = 2;
    /// <summary>
    /// GoodsLimits.IsAmount picks out this id and REPUTATION_ID as coins, with a most of 2^53; any
    /// other id, even an unknown one, falls to 1e9.
    /// </summary>
    public const int GOLD_ID = 3;
    public const int SHIELD_ID = 4;
    /// <summary>
    /// Counted in items, so GoodsLimits.Bounded(6, 2e9) gives 1e9, where the same count of gold
    /// would pass unchanged.
    /// </summary>
    public const int KEY_ID = 6;
    public const int POWER_TIME_30 = 9;
    public const int BUYOUT_REBIRTH_ITEM_ID = 11;
    public const int START_FREE_SHIELD = 12;
    public const int EVERY_DAY_GIVE_POWER = 13;
    public const int ORIGIN_REBIRTH_FREE = 14;
    public const int ORIGIN_REBIRTH_UNLIMITED = 15;
    public const int POWER_TIME_120 = 16;
    public const int START_FREE_SHIELD_TIME = 17;
    public const int ORIGIN_REBIRTH_FREE_TIME = 18;
    public const int REMOVE_AD = 19;
    public const int GuideLine = 20;
    public const int GuideLine120Min = 21;
    public const int SHIELD_ITEM = 30;
    public const int REBIRTH_FREE_ITEM = 31;
    /// <summary>
    /// The notes that GoodsLimits speaks of. Changing this number without moving the stored counts
    /// would put them under the 1e9 limit.
    /// </summary>
    public const int REPUTATION_ID = 32;
    public const int GUIDE_LINE_PIECE = 33;
    public const int SHIELD_ITEM_PIECE = 34;
    public const int REBIRTH_FREE_ITEM_PIECE = 35;
    public const int REMOVE_AD_TIME = 36;
    public const int FREE_KEY_ID = 37;

    // Goods teams.
    public const int TUTORIAL_BUFF_GOODSTEAMID = 4905;
    public const int powerBuffer_reward_goodsTeamId = 50002;

    // Shop items.
    public const int FIRST_PACKAGE_GIFT = 4100;
    public const int FULL_BUFF_GIFT = 4101;
    public const int REBIRTH_BUFF_GIFT_DISCOUNT = 4102;
    public const int POWER_BUFF_GIFT_DISCOUNT = 4103;
    public const int SHIED_BUFF_GIFT_DISOCOUNT = 4104;
    /// <summary>
    /// This and the next two are aliases, not items of their own: both names give 4102, so code
    /// cannot tell them apart by id, and one switch cannot have a case for each.
    /// </summary>
    public const int REBIRTH_BUFF_GIFT_NO_DISOCOUNT = REBIRTH_BUFF_GIFT_DISCOUNT;
    public const int POWER_BUFF_GIFT_NO_DISOCOUNT = POWER_BUFF_GIFT_DISCOUNT;
    public const int SHIED_BUFF_GIFT_NO_DISOCOUNT = SHIED_BUFF_GIFT_DISOCOUNT;
    public const int COOLPLAY_PACKAGE = 4501;

    // Levels.
    public const int TUTORIAL_LEVEL = 10000;
    public const int FIRST_LEVEL = 131100;
    /// <summary>
    /// Lower than FIRST_LEVEL, so the order of the levels cannot be found by comparing ids or
    /// adding one.
    /// </summary>
    public const int SECOND_LEVEL = 121101;
    public const int THIRD_LEVEL = 131102;

    // Feature tutorials.
    public const int TUTORIAL_LEVEL_TARGET = 1;
    public const int TUTORIAL_USING_ASSERTS = 2;
    public const int TUTORIAL_BUFF_SHOW = 3;
    public const int TUTORIAL_UNLIMITEDREBIRTH_SHOW = 4;

    // Steps of the tutorial level.
    public const int TUTORIAL_LEFT_SLIDE = 1;
    /// <summary>
    /// The steps reuse the numbers of the feature tutorials above: 2 is also
    /// TUTORIAL_USING_ASSERTS. Keep the two kinds apart wherever they are stored or passed.
    /// </summary>
    public const int TUTORIAL_RIGHT_SLIDE = 2;
    public const int TUTORIAL_OPERATE_SUCCESS = 3;
    /// <summary>
    /// Not the highest step, as 5 to 8 are also in use; a test such as "step &gt;= TUTORIAL_END"
    /// would catch those too.
    /// </summary>
    public const int TUTORIAL_END = 4;
    public const int TUTORIAL_HIDE_TIP = 5;
    public const int TUTORIAL_LEFT_JUMP = 6;
    public const int TUTORIAL_RIGHT_JUMP = 7;
    public const int TUTORIAL_SHOW_VIDEO = 8;

    /// <summary>Seconds between sends of the goods queue, and items that the goods log queue gathers.</summary>
    public const int SYSGOODSCHANGE_MIN_NUM = 5;

    // Items that each of the other change queues gathers before it sends.
    public const int SYSLEVELCHANGE_MIN_NUM = 1;
    public const int SYSPROPERTYCHANGE_MIN_NUM = 1;
    public const int SYSMESSIONCHANGE_MIN_NUM = 1;
    public const int SYSINSTRUMENTCHANGE_MIN_NUM = 1;

    public const string SPRITES_PATH = "Prefab/UI/Textures/";
    /// <summary>
    /// Spelled out rather than built from SPRITES_PATH, so a move of the textures folder means
    /// changing both. The closing slash lets a name be appended directly.
    /// </summary>
    public const string ICON_PATH = "Prefab/UI/Textures/Icons/";

    public const int INTERSTITIAL_AD_BASENUM = 2;
    public const int MAX_SLOT_NUM = 8;
    public const int PLAYER_MAX_LEVEL = 360;
    public const int TRIPLE_REWARD_COST = 30;

    /// <summary>Keys that open one level series.</summary>
    public const int SERIES_UNLOCK_COST = 70;

    /// <summary>Seconds between an advert button's checks for an advert.</summary>
    public const float COMMON_AD_REFRESHTIME = 0.5f;

    /// <summary>
    /// Kept as a ByteColor, whereas the COMMON_ colours are converted to Color once, as they are
    /// assigned.
    /// </summary>
    public static readonly ByteColor green_0 = new(163, 255, 193, 255);

    /// <summary>The colour of a price that the player cannot pay.</summary>
    public static readonly Color COMMON_RED = new ByteColor(231, 68, 18, 255);

    public static readonly Color COMMON_GREY = new ByteColor(178, 178, 178, 255);
    public static readonly Color COMMON_GREEN = new ByteColor(180, 255, 201, 255);

    /// <summary>
    /// Only the reference is readonly: the list starts empty, and whatever is added is seen by all
    /// code that uses it.
    /// </summary>
    public static readonly List<int> rebirthConsume = [];
}
