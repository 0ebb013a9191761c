/*
 * Shows and initialises the body whose type equals the showType of the data the form opens with,
 * and hides those that do not match. The form itself handles only the close button; clicks inside
 * a body go straight to the caller's actions. OnClose resets the current body and drops the data,
 * while the assets of the bodies are kept until OnUnload.
 */
namespace VL2;

/// <summary>The alert screen, which shows the body for the <see cref="CommonAlertData"/> it opens with.</summary>
public sealed class CommonAlertForm : GUIForm
{
    [Serialized] private List<CommonAlertItemController> m_itemController = [];
    [Serialized] private SceneObject closeBtn = null!;

    private CommonAlertData? alertData;
    private CommonAlertItemController? m_currentItem;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        alertData = (CommonAlertData)userData!;
        foreach (var item in m_itemController)
        {
            var matches = item.GetAlertType() == alertData.showType;
            item.SetShown(matches);
            if (!matches)
                continue;
            item.Init(alertData);
            m_currentItem = item;
        }
        closeBtn.AddClick(CloseBtnClickHandler);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        closeBtn.RemoveClick(CloseBtnClickHandler);
        m_currentItem?.Reset();
        (alertData, m_currentItem) = (null, null);
    }

    protected override void OnCover()
    {
        base.OnCover();
        // OnReveal activates the form whether or not it was hidden here, so it needs no record of
        // this choice.
        if (alertData is { isCoverHide: true })
            SceneObject.SetActive(false);
    }

    protected override void OnReveal()
    {
        base.OnReveal();
        SceneObject.SetActive(true);
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        foreach (var item in m_itemController)
            item.Release();
    }

    private void CloseBtnClickHandler(SceneObject obj)
    {
        // Runs before the form closes, while alertData is still set; OnClose clears it.
        alertData?.closeCallBackFunc?.Invoke();
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
    }
}
