/*
 * Lists three moments of the tutorial level, each reached by entering the level anew. The last two
 * share ComeToLesson, which plays on until the game pauses.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The tutorial level's start, its lesson window, and its call to steer.</summary>
internal sealed class TutorialScreens : IScreenFamily
{
    public IEnumerable<ScreenPose> Poses() =>
    [
        new("tutorial-start", game => game.EnterLevel(GameCommon.TUTORIAL_LEVEL)) { SettleSeconds = 2 },
        new("tutorial-lesson", ComeToLesson) { SettleSeconds = 5.7f },
        new("tutorial-hold", game =>
        {
            ComeToLesson(game);
            game.Tap("TutorialUI/resumeBtn");
        }),
    ];

    public static void ComeToLesson(GameSession game)
    {
        game.EnterLevel(GameCommon.TUTORIAL_LEVEL);
        game.Tap("SceneTutorialForm/startBtn");
        // The pause is the sign that the lesson has come; without it in 30 seconds of play, this
        // throws a SessionException.
        game.StepUntil("the lesson", () => game.RunState == GAMESTATE.Pause);
    }
}
