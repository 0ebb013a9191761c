/*
 * Checks how screens open, stack and close, how pop-ups take turns, and how dialogs show their
 * buttons. The tests ask Mod.UI, UIPopupManager or a dialog class for a screen, then let time pass
 * through Game, since loads and animations finish in later steps. The outcome is read from Mod.UI
 * or from the texts on the screen.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.UIPopupManager;

namespace Veloria.Tests.Tool;

public sealed class OpeningTests : ScreenTest
{
    private const UIFormId Help = UIFormId.CommonHelpForm, Alert = UIFormId.CommonAlertForm;
    private const UIFormId Dialog = UIFormId.CommonDialogForm;

    [Fact]
    public void A_single_instance_screen_opens_once_however_often_it_is_asked_for()
    {
        var serial = Mod.UI.OpenUIForm(Help);
        // While the first request is still loading, another gets -1; once the screen is up, the
        // same call returns the serial of the open screen.
        Assert.Equal(-1, Mod.UI.OpenUIForm(Help));
        var help = Game.AwaitScreen(Help);

        Assert.Equal(serial, Mod.UI.OpenUIForm(Help));
        Assert.Equal([Help], Mod.UI.GetAllLoadUIFormIds());
        Assert.Equal(Help, Mod.UI.GetUIFormId(help.UIForm));
        Assert.Equal(-1, Mod.UI.OpenUIForm(UIFormId.Undefined));
    }

    [Fact]
    public void Nested_canvases_keep_their_offset_when_the_screen_moves_in_its_group()
    {
        Game.Open(Dialog);
        var help = Game.Open(Help);
        var nested = help.Transform.GetChild(0).SceneObject.AddComponent<Canvas>();
        nested.SortingOrder = help.Depth + 2;
        // Screens in a group stand 100 apart, so help starts at floor + 200 above the dialog and
        // its canvas at floor + 202. Closing the dialog lowers both by 100, and the canvas stays 2
        // above its screen.
        var floor = help.UIForm.Group.Depth * 10000;
        Assert.Equal(floor + 200, help.Depth);

        Mod.UI.CloseUIForm(Dialog);

        Assert.Equal((floor + 100, floor + 102), (help.Depth, nested.SortingOrder));
    }

    [Fact]
    public void A_screen_with_a_closing_animation_stays_with_input_blocked_until_that_ends()
    {
        var help = Game.Open(Help);
        Mod.UI.CloseUIForm(Help);
        // A second close must neither restart the fade nor cut it short: after 0.1 seconds the
        // screen is partly faded, after 0.2 it is gone.
        Mod.UI.CloseUIForm(Help);
        Game.RunFor(0.1f);
        Assert.InRange(help.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Assert.Equal((true, false), (Mod.UI.UIFormIsOpen(Help), PointerEvents.IsAccepted));

        Game.RunFor(0.1f);

        Assert.Equal((false, true), (Mod.UI.UIFormIsOpen(Help), PointerEvents.IsAccepted));
    }

    [Fact]
    public void Pop_ups_show_one_at_a_time_by_priority()
    {
        UIPopupManager.Instance.PopupUI(Dialog);
        UIPopupManager.Instance.PopupUI(Help);
        UIPopupManager.Instance.PopupUI(Alert, new CommonAlertData(), PriorityType.Priority_50);
        // Help is still waiting here, so a close event for it must not drop it or move the queue
        // on. The dialog, asked for first, keeps its turn; the alert at Priority_50 then overtakes
        // help.
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(Help));

        foreach (var due in new[] { Dialog, Alert, Help })
        {
            Game.RunFor(0.5f);
            Assert.Equal([due], Mod.UI.GetAllLoadUIFormIds());
            Mod.UI.GetUIForm(due)!.Close();
            Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(due));
        }
    }

    [Fact]
    public void A_pop_up_that_cannot_be_opened_or_loaded_does_not_hold_up_the_rest()
    {
        // The row must change before the dialog is requested, so that its load fails while it
        // holds the turn.
        var row = Tables.Row<UIForms_uiformTable>((int)Dialog)!;
        row.GetType().GetProperty(nameof(row.AssetName))!.SetValue(row, "Lost");

        UIPopupManager.Instance.PopupUI(UIFormId.Undefined);
        UIPopupManager.Instance.PopupUI(Dialog);
        UIPopupManager.Instance.PopupUI(Help);

        Game.AwaitScreen(Help);
        ForgiveComplaints();
    }

    [Fact]
    public void A_pop_up_whose_load_a_scene_switch_calls_off_does_not_hold_up_the_rest()
    {
        UIPopupManager.Instance.PopupUI(Dialog);
        UIPopupManager.Instance.PopupUI(Help);

        // No close event is fired for the dialog, so the queue has to reach help without one.
        Mod.UI.CloseLoadingUIForms();
        Mod.Event.Fire(this, SceneMod.LoadSuccessEventArgs.Make("Next", 0, null));

        Game.AwaitScreen(Help);
        Assert.False(Mod.UI.UIFormIsOpen(Dialog));
    }

    [Fact]
    public void Dialogs_in_a_row_each_show_their_own_buttons_and_run_their_own_actions()
    {
        List<string> answers = [];
        CommonDialogUtil.Instance.ShowDialog(
            "Done", CommonDialogUtil.ShowType.Yes, "Fine", "", () => answers.Add("fine"), null);
        Assert.Equal(["Done", "Fine"], Shown(Game.AwaitScreen(Dialog)));
        Game.Tap("YesBtn");

        // The same form serves again, so texts and actions left from the first dialog would show
        // up here as "Fine" or a second "fine".
        CommonDialogUtil.Instance.ShowDialog(
            "Sure?", CommonDialogUtil.ShowType.YesNo, "Yes", "No", () => answers.Add("yes"), () => answers.Add("no"));
        Assert.Equal(["Sure?", "No", "Yes"], Shown(Game.AwaitScreen(Dialog)));
        Game.Tap("CancelBtn");

        Assert.Equal(["fine", "no"], answers);
        Assert.False(CommonDialogUtil.Instance.IsOpenDialog());
    }

    [Fact]
    public void The_built_in_alert_has_a_button_for_each_handler_and_pauses_until_it_is_destroyed()
    {
        object? heard = null;
        BuiltinDialogForm.OpenDialog(new()
        {
            ShowType = BuiltinDialogShowType.Alert,
            AlertMessage = "Stop",
            PauseGame = true,
            UserData = "data",
            OnClickConfirm = data => heard = data,
        });
        Game.RunFor(0.3f);
        Game.Tap("confirmBtn");
        Assert.Equal(["Stop", "OK"], Shown(BuiltinDialogForm.Current!));
        // With a confirm handler alone there is one button, centred at X = 0 and labelled "OK" by
        // default. It answers taps although the clock stands at 0.
        Assert.Equal(("data", 0f, 0f), (heard, Game.FindWidget("confirmBtn")!.Transform.LocalPosition.X, Clock.Scale));

        BuiltinDialogForm.OpenDialog(new() { InfoMessage = "Loading." });
        // Key frame 2 shows three dots, whatever number the message ended with.
        BuiltinDialogForm.Current!.AnimationKeyFrame(2);
        Assert.Contains("Loading...", Shown(BuiltinDialogForm.Current));

        BuiltinDialogForm.Destory();
        Assert.Equal(1, Clock.Scale);
    }
}
