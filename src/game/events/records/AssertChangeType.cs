/*
 * Lists the causes that GameGoodsNumChangeEventArgs carries beside a goods id and amount, with -1
 * meaning none.
 */
namespace VL2;

/// <summary>Why the player's goods changed.</summary>
public enum AssertChangeType
{
    NONE = -1,
    GOODS_COMBINE = 0,
    LEVEL_CONSUME = 1,
    LEVEL_PICK = 2,
    LEVEL_AWARD = 3,
    SHOP_KEY = 4,
    ACTIVITY = 5,
    SHOP_REALMONEY = 6,
    TIME = 7,
    AD = 8,
    BUFFER = 9,
    GOODS_PRODUCT = 10,
    PLAYER_UPGRADE = 11,
    INSTRUMENT_PLAY = 12,
}
