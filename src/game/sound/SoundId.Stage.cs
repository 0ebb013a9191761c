/*
 * Adds the upgrade, level and star sounds to SoundId, filling 20014 to 20016.
 */
namespace VL2;

public static partial class SoundId
{
    public const int InstrumentUpgrade = 20014;
    public const int PlayerLevelUp = 20015;
    public const int PlayerStarUp = 20016;
}
