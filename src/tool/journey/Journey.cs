using System.Text.Json.Nodes;
using Foundation;
using VL2;
using static VL2.TutorialStageId;

namespace Veloria.Tool;

/// <summary>
/// A new player's first minutes. It acts through the pointer alone, and reads the game's state only to check it.
/// </summary>
internal sealed partial class Journey(GameSession game)
{
    // What a player takes to look at a screen, which is also time for it to come to rest.
    private const float LookSeconds = 1;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static int Stage => TutorialManager.Instance.GetCurrentStageId();

    /// <exception cref="SessionException">A step could not be taken, or the game logged a warning.</exception>
    public void Play()
    {
        var passed = new JsonArray();
        game.Result["steps"] = passed;
        foreach (var (name, take) in Steps())
        {
            take();
            passed.Add(name);
        }
        Check(game.Warnings == 0, "The game logged a warning.");
    }

    private (string Name, Action Take)[] Steps() =>
    [
        ("tutorial level", PlayTutorialLevel),
        ("home", ComeHome),
        ("first level", EnterFirstLevel),
        ("fail", Fail),
        ("revive", Revive),
        ("win", Win),
        ("result", TakeResult),
        ("instrument", () => FollowGuideThrough(STAGE_INSTRUMENT_CALL)),
        ("upgrade", () => FollowGuideThrough(STAGE_UPGRADE, STAGE_TAPTAP)),
        ("next series", TurnToNextSeries),
        ("shop purchase", Buy),
        ("login award", TakeLoginAward),
        ("turntable spin", Spin),
        ("level unlock", UnlockWithKeys),
        ("setting", SwitchMusicOff),
        ("restart", ComeBack),
    ];

    private void Look(string picture, float seconds = LookSeconds)
    {
        game.RunFor(seconds);
        game.Screenshot(picture);
    }

    private void LookAndTap(string picture, string path)
    {
        game.StepUntil(path, () => game.FindWidget(path) is not null);
        Look(picture);
        game.Tap(path);
    }

    private static void Check(bool holds, string complaint)
    {
        if (!holds)
            throw new SessionException(complaint);
    }
}
