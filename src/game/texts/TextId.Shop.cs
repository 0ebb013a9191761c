/*
 * Numbers the shop's texts: tab and package titles, the states of free products, and sold-out or
 * empty cells.
 */
namespace VL2;

public static partial class TextId
{
    /// <summary>
    /// Repeats the value of BuyForKeys under a second name. Values may repeat across the partial
    /// class, but names must differ.
    /// </summary>
    public const int BuyLabel = 21;
    public const int FreeProductReady = 42;
    public const int FreeProductsUsedUp = 43;
    public const int FreeProductPreparing = 45;
    public const int BasicPackagesTitle = 88;
    public const int AbilityPackagesTitle = 89;
    public const int GridShopFirstTab = 10014, GridShopSecondTab = 10015;
    public const int PowerProductsTitle = 90;
    public const int ReviveProductsTitle = 91;
    public const int EmptyShopCell = 102;
    public const int SoldOut = 103;
    public const int HourglassProductsTitle = 178;
    public const int BoosterProductsTitle = 179;
    public const int GuideLineProductsTitle = 205;
    public const int RemoveAdProductsTitle = 20007;
}
