namespace VL2;

/// <summary>
/// A plaque over everything that says why the progress cannot be saved, until saving works again or the player
/// closes it. Only its button takes taps, so a run or a screen below goes on as ever.
/// </summary>
public sealed class SaveFaultForm : GUIForm
{
    [Serialized] private Text message = null!;
    [Serialized] private SceneObject closeBtn = null!;

    private readonly ScreenWiring _wiring = new();
    /// <summary>The notice that opened the plaque and decides when it goes.</summary>
    public SaveFaultNotice? Notice { get; private set; }

    public void Show(string text) => message.Content = text;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Notice = userData as SaveFaultNotice;
        Show(Notice?.Text ?? "");
        _wiring.OnClick(closeBtn, () => Notice?.Dismiss());

        // A screen of this group opened later stands over the plaque; it comes back on top as that one closes.
        _wiring.On<UIMod.CloseCompleteEventArgs>(closed =>
        {
            if (closed.UIFormId != UIForm.Id && closed.Group == UIForm.Group)
                Mod.UI.RefocusUIForm(UIForm);
        });
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        Notice = null;
    }
}
