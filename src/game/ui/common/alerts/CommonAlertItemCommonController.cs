/*
 * Fills in a message with one or two buttons and passes their clicks to the caller's actions, read
 * from the data at the time of the click. Empty labels fall back to Ok and Cancel. Init and Reset
 * add and remove the same handlers, so they have to alternate.
 */
namespace VL2;

/// <summary>A plain message with an OK button and, if asked for, a cancel button.</summary>
public sealed class CommonAlertItemCommonController : CommonAlertItemController
{
    [Serialized] private Text m_alertTxt = null!, m_buttonTxt = null!, m_cancelbuttonTxt = null!;
    [Serialized] private SceneObject m_okBtn = null!;
    [Serialized] private SceneObject? m_cancelBtn;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.COMMON;

    public override void Init(CommonAlertData data)
    {
        m_okBtn.AddClick(OnMainClick);
        m_cancelBtn?.AddClick(OnCancelClick);
        m_AlertData = data;
        m_alertTxt.Content = data.alertContent;
        m_buttonTxt.Content = LabelOr(data.lableContent);
        m_cancelbuttonTxt.Content = LabelOr(data.cancelButtonText, "Cancel");
        // Set on each opening, since the body is reused and an earlier alert may have left the
        // button in the other state.
        m_cancelBtn?.SetActive(data.needCancelButton);
    }

    public override void Reset()
    {
        m_okBtn.RemoveClick(OnMainClick);
        m_cancelBtn?.RemoveClick(OnCancelClick);
    }

    private void OnCancelClick(SceneObject button) => m_AlertData?.cancelCallBackFunc?.Invoke();
}
