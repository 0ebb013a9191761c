/*
 * Stages stars, levels, goods and run records in one AtHome callback, then relaunches the game a
 * day later. The draws come from the caller's Random in a fixed order, so adding or moving one
 * changes everything drawn after it.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>
/// Makes a player whom random taps would take days to reach: past the guidance, rich, and with stars.
/// </summary>
internal static class AdvancedPlayer
{
    private const int MostStars = 8, MostLevels = 120, MostKeys = 2000, MostHearts = 20;
    private const int MostDigits = 12;
    private const int Won = 100;

    public static void Make(GameSession game, Random chance)
    {
        game.AtHome(() =>
        {
            HomeStaging.Promote(chance.Next(MostStars + 1), 1 + chance.Next(MostLevels));
            HomeStaging.Own(GameCommon.KEY_ID, chance.Next(MostKeys));
            HomeStaging.Own(GameCommon.REBIRTH_ID, chance.Next(MostHearts));
            // The exponent is what is drawn evenly, 0 to 11, so a balance of 1 is as likely as one
            // of 100,000,000,000.
            HomeStaging.Own(GameCommon.GOLD_ID, Math.Pow(10, chance.Next(MostDigits)));
            HomeStaging.Own(GameCommon.REPUTATION_ID, Math.Pow(10, chance.Next(MostDigits)));
            foreach (var level in LevelIndex.Read(App.PackageFolder))
                HomeStaging.RecordRun(level.Id, chance.Next(2) == 0 ? Won : chance.Next(Won));
        });
        game.Relaunch(TimeSpan.FromDays(1));
    }
}
