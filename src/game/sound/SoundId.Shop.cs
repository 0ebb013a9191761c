/*
 * Adds the shop's click to SoundId, one below GoodsReceived.
 */
namespace VL2;

public static partial class SoundId
{
    public const int ShopClick = 10000;
}
