/*
 * Holds one question in its fields until the dialog screen, which may have to load first, is open.
 * ShowDialog stores the question, makes sure of the subscription and asks for the screen;
 * OnOpenUIFormSuccess then passes the fields to the controller's BindData. As they are read only
 * at that point, a later ShowDialog during loading replaces the earlier question. CloseDialog
 * closes the screen, unsubscribes and resets the fields.
 */
namespace VL2;

/// <summary>Asks the player a yes-or-no question, or tells them something that needs one answer.</summary>
public sealed class CommonDialogUtil : Singleton<CommonDialogUtil>
{
    public enum ShowType { YesNo = 0, Yes = 1 }

    public enum ShowStyle { IN_MENU = 0, IN_GAME = 1 }

    private CommonDialogForm? m_CommonDialogForm;
    private string? m_Message, m_YesStr, m_NoStr;
    private ShowType m_ShowType;
    private Action? m_OnYes, m_OnNo;
    private ShowStyle m_Style;

    public void ShowDialog(
        string? message, ShowType showType, string? yesStr, string? noStr, Action? onYes, Action? onNo,
        ShowStyle style = ShowStyle.IN_MENU)
    {
        (m_Message, m_ShowType, m_YesStr, m_NoStr) = (message, showType, yesStr, noStr);
        (m_OnYes, m_OnNo, m_Style) = (onYes, onNo, style);
        // A dialog that its buttons closed has left the subscription in place.
        if (!Mod.Event.Contains(UIMod.OpenSuccessEventArgs.EventId, OnOpenUIFormSuccess))
            Mod.Event.Subscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenUIFormSuccess);
        Mod.UI.OpenUIForm(UIFormId.CommonDialogForm);
    }

    /// <summary>Offers to quit the game, unless another question is waiting for its answer.</summary>
    public void AskToQuit()
    {
        // CloseDialog as the "No" handler also drops the subscription and the stored question,
        // which the button's own close leaves alone.
        if (!IsOpenDialog())
            ShowDialog("Whether to quit the game?", ShowType.YesNo, "Yes", "No", Mod.Shutdown, CloseDialog);
    }

    /// <summary>
    /// True while a closing animation plays, false while the screen loads.
    /// </summary>
    public bool IsOpenDialog() => Mod.UI.UIFormIsOpen(UIFormId.CommonDialogForm);

    public void CloseDialog()
    {
        Mod.UI.CloseUIForm(UIFormId.CommonDialogForm);
        Mod.Event.Unsubscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenUIFormSuccess);
        Clear();
    }

    public void Clear()
    {
        m_Message = m_YesStr = m_NoStr = "";
        (m_ShowType, m_OnYes, m_OnNo, m_Style) = (ShowType.YesNo, null, null, ShowStyle.IN_MENU);
    }

    private void OnOpenUIFormSuccess(object? sender, EventArgs e)
    {
        // The event tells of other screens too, and those are passed over.
        if (((UIMod.OpenSuccessEventArgs)e).UIForm.Logic is not CommonDialogForm form)
            return;
        m_CommonDialogForm = form;
        m_CommonDialogForm.GetController()
            .BindData(m_Message, m_ShowType, m_YesStr, m_NoStr, m_OnYes, m_OnNo, m_Style, ifAutoClose: true);
    }
}
