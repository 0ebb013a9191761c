using Foundation;
using VL2;

namespace Veloria.Tool;

internal sealed partial class Journey
{
    /// <summary>A level of the first series that its achievements do not open yet, and keys do.</summary>
    private const int KeyLockedLevel = 131102;

    private const int KeyLockedPrice = 30;

    // Looks at the level on the enter screen, then pays for it on the lock screen, plays a little and comes home.
    private void UnlockWithKeys()
    {
        game.Tap("MenuViewForm/start");
        game.TapUntil("the first series", () => game.FindWidget($"{KeyLockedLevel}") is not null, "leftArrow");
        LookAndTap("locked-level", $"{KeyLockedLevel}");
        LookAndTap("level-list", "levelsButton");
        Look("level-enter");
        game.Tap(Part(UIFormId.LevelEnterForm, "closeBtn"));
        LookAndTap("level-terms", "lockTap");
        Look("level-lock");

        double keys = Player.GetAllKeyNum();
        Check(keys >= KeyLockedPrice, $"{keys} keys do not pay for level {KeyLockedLevel}.");
        game.Tap(Part(UIFormId.LevelLockForm, "keyUnLockBtn"));
        LookAndTap("key-price", "unLockBtn");
        game.StepUntil<LevelProcedure>();
        Check(Player.GetAllKeyNum() == keys - KeyLockedPrice, $"The keys fell from {keys} to {Player.GetAllKeyNum()}.");
        Check(Player.GetPlayerLevelData(KeyLockedLevel).LockState < 0, $"Level {KeyLockedLevel} is still locked.");

        game.StartRun();
        game.RunFor(LookSeconds);
        game.Tap("RuntimeForm/pauseBtn");
        game.Tap("PauseForm/levelBtn");
        game.StepUntil<MenuProcedure>();
    }

    private static SceneObject Part(UIFormId screen, string name) =>
        Mod.UI.GetUIForm(screen)?.Transform.FindDeep(name)?.SceneObject
        ?? throw new SessionException($"{screen} has no {name}.");
}
