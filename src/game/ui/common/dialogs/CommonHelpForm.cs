/*
 * Shows the title and text of the CommonHelpData it is opened with, and closes on a tap on either
 * closeBtn or back. Both share CloseHandler, which OnOpen adds and OnClose takes off again.
 */
namespace VL2;

/// <summary>What the help screen shows.</summary>
public sealed class CommonHelpData
{
    public string? Title;
    public string? Content;
}

/// <summary>A title and a text that explain something; opened with a <see cref="CommonHelpData"/>.</summary>
public sealed class CommonHelpForm : GUIForm
{
    [Serialized] private SceneObject back = null!, closeBtn = null!;
    [Serialized] private Text titleTxt = null!, contentTxt = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        closeBtn.AddClick(CloseHandler);
        back.AddClick(CloseHandler);
        // Other data, or none, leaves both texts as they are. A null Content skips the line-break
        // step and is set as null.
        if (userData is CommonHelpData help)
            (titleTxt.Content, contentTxt.Content) = (help.Title, help.Content?.WithLineBreaks());
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        closeBtn.RemoveClick(CloseHandler);
        back.RemoveClick(CloseHandler);
    }

    private void CloseHandler(SceneObject obj) => Mod.UI.CloseUIForm(UIFormId.CommonHelpForm);
}
