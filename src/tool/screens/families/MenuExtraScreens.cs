/*
 * Poses the forms that appear over the home screen. The poses share OverHome, which goes home and
 * then opens the given form with its data, and the animated ones set a longer settling time.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The notices and questions that the menu puts up over the home screen.</summary>
internal sealed class MenuExtraScreens : IScreenFamily
{
    /// <summary>
    /// Passed to the all-stars form as a bare int, which is boxed as its user data.
    /// </summary>
    private const int LanternIsles = 2;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("new-feature", game => OverHome(game, UIFormId.NewFeatureForm, new NewFeatureForm.Data())),
        new("rating", game => OverHome(game, UIFormId.FiveStarForm)),
        new("all-stars", game => OverHome(game, UIFormId.AllStarForm, LanternIsles)) { SettleSeconds = 1.5f },
        new("developer-levels", game => OverHome(game, UIFormId.LevelEnterDebugForm)),
        new("tutorial-goals", game => OverHome(game, UIFormId.TutorialGoalsForm, new TutorialGoalsData()))
        {
            SettleSeconds = 1.5f,
        },
        new("ranks", game => OverHome(game, UIFormId.RankForm)) { SettleSeconds = 2 },
    ];

    /// <summary>
    /// Returns the opened form so that a caller can go on working with it.
    /// </summary>
    public static GUIForm OverHome(GameSession game, UIFormId screen, object? userData = null)
    {
        game.AtHome();
        return game.Open(screen, userData);
    }
}
