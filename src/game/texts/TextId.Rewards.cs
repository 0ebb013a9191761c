/*
 * Numbers the texts for login awards and the remaining advert spins.
 */
namespace VL2;

public static partial class TextId
{
    public const int LoginAwardsAway = 142;
    public const int LoginAwardDay = 158;
    public const int AdvertSpinsLeft = 305;
}
