/*
 * Numbers the sounds of goods, gifts and awards as constants of the shared class SoundId. The gap
 * from 20014 to 20016 is taken by that class's upgrade and level sounds.
 */
namespace VL2;

public static partial class SoundId
{
    public const int GoodsReceived = 10001;
    public const int GiftBoxOpen = 20010;
    public const int AwardPop = 20011;
    public const int AwardLand = 20012;
    public const int AwardBounce = 20013;
    public const int GoldSpread = 20017;
    public const int GoldArrive = 20018;
    public const int CountUp = 20019;
    public const int ProgressRise = 20020;
    public const int GiftEarned = 20021;
    public const int GiftBoxMove = 20022;
    public const int PiecesComplete = 20023;
    public const int KeysSpread = 20024;
    public const int KeysArrive = 20025;
}
