/*
 * Lists poses of the stage at chosen stars, levels and gold, and of the forms that belong to it.
 * VisitStage takes those figures, and a Tap chained to it opens a form by its button, as a player
 * would. The other forms are opened by id, from the empty stage or after a visit.
 */
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The home scene's stage, and the screens for its instruments and star levels.</summary>
internal sealed class StageScreens : IScreenFamily
{
    public IEnumerable<ScreenPose> Poses() =>
    [
        new("stage-new", game => game.VisitStage(star: 0, level: 2, gold: 150)),
        new("stage-full-band", game => game.VisitStage(star: 8, level: 12, gold: 48200)) { SettleSeconds = 2 },
        new("stage-instruments", game => game.VisitStage(star: 0, level: 4, gold: 25).Tap("musicBtn")),
        new("stage-stars", game => game.VisitStage(star: 2, level: 20, gold: 20000).Tap("playerUpgradeBtn")),
        new("stage-stars-locked", game => game.VisitStage(star: 0, level: 3, gold: 90).Tap("playerUpgradeBtn")),
        new("stage-level-up", game => game.EmptyStage().Open(UIFormId.PlayerLevelUpgradeForm)),
        new("stage-speed-up", game =>
        {
            game.VisitStage(star: 4, level: 9, gold: 900);
            // Comes after the visit and before the form, so that the form opens with the speed-up
            // already granted.
            PlayerDataModule.Instance.AddProductSpeedUpTime(700);
            game.Open(UIFormId.InstrumentSpeedUpForm);
        }),
        new("stage-free-levels", game =>
            game.EmptyStage().Open(UIFormId.InstrumentUnlockForm, new InstrumentUnlockForm.Data { ids = [5] }))
        {
            SettleSeconds = 2.5f,
        },
    ];
}
