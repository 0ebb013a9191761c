/*
 * Poses the level enter and level lock screens by setting up the player's keys and progress, then
 * opening the form over home. OpenEnter and OpenLock do this through PlayABit, and differ in the
 * form and data they use. The poses then tap on from there: one tap raises the key alert, a second
 * one confirms it.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The level enter screen and the level lock screen, with a level open, locked, and paid for or not.</summary>
internal sealed class LevelScreens : IScreenFamily
{
    private const int FirstLight = 131100, FestivalNight = 131102;
    /// <summary>
    /// The key counts are built around this price: 30 + 12 gives 42 keys, enough with 12 left over,
    /// and 30 - 18 gives 12, which is 18 short. It has to agree with what the game asks for the
    /// level, or the poses show the wrong case.
    /// </summary>
    private const int KeyPrice = 30;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("level-enter", game => OpenEnter(game, FirstLight, keys: 0)),
        new("level-enter-locked", game => OpenEnter(game, FestivalNight, keys: KeyPrice + 12)),
        new("level-enter-key-alert", game =>
        {
            OpenEnter(game, FestivalNight, keys: KeyPrice + 12);
            game.Tap("keyUnLockBtn");
        }),
        new("level-enter-unlocked", game =>
        {
            OpenEnter(game, FestivalNight, keys: KeyPrice + 12);
            // The first button raises the alert and the second lies in that alert, so the order is
            // fixed.
            game.Tap("keyUnLockBtn");
            game.Tap("unLockBtn");
        }) { SettleSeconds = 0.5f },
        new("level-enter-too-few-keys", game =>
        {
            // The taps match the unlocked pose; the key count alone leads to the other outcome.
            OpenEnter(game, FestivalNight, keys: KeyPrice - 18);
            game.Tap("keyUnLockBtn");
            game.Tap("unLockBtn");
        }),
        new("level-lock", game => OpenLock(game, keys: KeyPrice + 12)),
        new("level-lock-key-alert", game =>
        {
            OpenLock(game, keys: KeyPrice + 12);
            game.Tap("keyUnLockBtn");
        }),
        new("level-lock-too-few-keys", game =>
        {
            OpenLock(game, keys: KeyPrice - 18);
            game.Tap("keyUnLockBtn");
            game.Tap("unLockBtn");
        }),
        new("level-lock-ticket", game =>
        {
            // OpenLock sets up keys and nothing else, so this pose writes out its steps to add a
            // ticket for the level while holding no keys.
            game.AtHome(() =>
            {
                PlayABit(keys: 0);
                PlayerDataModule.Instance.SetLevelTicketNum(FestivalNight, 1);
            });
            game.Open(UIFormId.LevelLockForm, new LevelLockData { currentLevelId = FestivalNight, m_isHadDowloaded = true });
        }),
    ];

    private static void OpenEnter(GameSession game, int levelId, int keys)
    {
        game.AtHome(() => PlayABit(keys));
        game.Open(UIFormId.LevelEnterForm, new LevelMetaTableData { SeriesId = 2, LevelId = levelId });
    }

    // The dialog opens over the home page, from the locked level's card.
    private static void OpenLock(GameSession game, int keys)
    {
        game.AtHome(() => PlayABit(keys));
        game.Open(UIFormId.LevelLockForm, new LevelLockData { currentLevelId = FestivalNight, m_isHadDowloaded = true });
    }

    /// <summary>
    /// Free keys are put at 0 beside the given count, so that the sums in the poses rest on one
    /// number.
    /// </summary>
    private static void PlayABit(int keys)
    {
        HomeStaging.RecordRun(FirstLight, 100, diamonds: 8, crowns: 3);
        HomeStaging.Own(GameCommon.KEY_ID, keys);
        HomeStaging.Own(GameCommon.FREE_KEY_ID, 0);
    }
}
