/*
 * Offers two buttons, one that only closes the form and one that withdraws consent and then closes
 * it. Their handlers are added on opening and removed on closing, so a reopened form does not
 * answer one press twice.
 */
namespace VL2;

/// <summary>Lets the player withdraw the consent to personalised adverts.</summary>
public sealed class DontCollectDataForm : GUIForm
{
    [Serialized] private SceneObject closeBtn = null!, restartBtn = null!;

    public void CloseHandler(SceneObject button) => Mod.UI.CloseUIForm(UIFormId.DontCollectDataForm);

    public void RestartHandler(SceneObject button)
    {
        QLXGDPRUtils.Instance.setGDPRAgreedAdStayInformed(false);
        CloseHandler(button);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        closeBtn.AddClick(CloseHandler);
        restartBtn.AddClick(RestartHandler);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        closeBtn.RemoveClick(CloseHandler);
        restartBtn.RemoveClick(RestartHandler);
    }
}
