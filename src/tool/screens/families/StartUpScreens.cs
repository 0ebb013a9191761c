/*
 * Lists poses of the start-up dialogs, the updating form and the loading form, each script
 * starting from the empty stage. BuiltIn turns a dialog's parameters into a pose, while the last
 * two poses open their forms themselves.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The screens on the way from the launch to a scene.</summary>
internal sealed class StartUpScreens : IScreenFamily
{
    public IEnumerable<ScreenPose> Poses() =>
    [
        BuiltIn("start-info", new() { InfoMessage = "Tuning the instruments..." }),
        BuiltIn("start-progress", new()
        {
            ShowType = BuiltinDialogShowType.ProgreeBar,
            ProgreeMessage = "Downloading 12.4 MB of 31.0 MB",
            Progress = 0.4f,
        }),
        BuiltIn("start-alert", new()
        {
            ShowType = BuiltinDialogShowType.Alert,
            AlertMessage = "A newer Veloria is ready. Please update to go on playing.",
            OnClickConfirm = _ => { },
            OnClickCancel = _ => { },
        }),
        new("start-updating", game =>
        {
            game.EmptyStage();
            UpdatingForm.OpenUpdating();
        }),
        new("loading", game =>
        {
            // The procedure is made just to be handed to the form as its data. The cast gives
            // access to SetProgress, which needs the open form.
            var form = (LoadingForm)game.EmptyStage().Open(UIFormId.LoadingForm, new SwitchSceneProcedure());
            form.SetProgress(0.64f);
        }),
    ];

    /// <summary>
    /// The parameters are made with the list, not with the run, so playing a pose twice would hand
    /// over the same object.
    /// </summary>
    private static ScreenPose BuiltIn(string name, BuiltinDialogParams dialog) => new(name, game =>
    {
        game.EmptyStage();
        BuiltinDialogForm.OpenDialog(dialog);
    });
}
