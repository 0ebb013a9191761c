/*
 * Poses tutorial steps that point at or explain something over an alert dialog. ShowButton opens
 * the dialog and finds its button, PointAt makes a step aimed at it, and Script gathers steps into
 * the data that a tutorial takes. That data then goes either to the built-in overlay or to the
 * tutorial form opened as a screen.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The guided steps of the tutorials, over a dialog with a button to point at.</summary>
internal sealed class GuidanceScreens : IScreenFamily
{
    public IEnumerable<ScreenPose> Poses() =>
    [
        new("guide-finger", game => ShowOverlay(Script(PointAt(ShowButton(game))))),
        new("guide-text", game =>
        {
            // The returned button is dropped, since this step has text but no target; the dialog
            // serves as the backdrop.
            ShowButton(game);
            ShowOverlay(Script(new CommonTutorialStepData
            {
                tutorialContent = "Your instruments earn notes, even while you are away.",
            }));
        }),
        new("guide-screen", game => game.Open(UIFormId.CommonTutorialForm, Script(PointAt(ShowButton(game))))),
    ];

    /// <summary>Opens a dialog on an empty stage, and gives its main button once that has come to rest.</summary>
    public static Transform ShowButton(GameSession game)
    {
        var alert = game.EmptyStage().Open(
            UIFormId.CommonAlertForm, new CommonAlertData { alertContent = "The next level is open." });
        game.RunFor(1);
        // The button with the smallest Y is taken as the main one. With no button at all, MinBy
        // gives null and this line throws.
        return alert.GetComponentsInChildren<Button>().MinBy(button => button.Transform.Position.Y)!.Transform;
    }

    /// <summary>
    /// The position is worked out at the time of the call, so the button must have stopped moving
    /// first, which ShowButton sees to by running for a second.
    /// </summary>
    public static CommonTutorialStepData PointAt(Transform button) => new()
    {
        stepType = TutorialStepType.CONTENT_AND_FINGER,
        tutorialContent = "Tap here to play your first tune.",
        showContent = true,
        needBlock = true,
        target = button,
        position = CommonTutorialStepData.PlaceOf(button),
    };

    /// <summary>
    /// Steps are added in argument order.
    /// </summary>
    public static CommonTutorialData Script(params CommonTutorialStepData[] steps)
    {
        var script = new CommonTutorialData();
        Array.ForEach(steps, script.AddStep);
        return script;
    }

    private static void ShowOverlay(CommonTutorialData script) => BuildinTutorialForm.Form.StartTutorial(script);
}
