/*
 * Listens to its close button between opening and closing, hides itself while another screen
 * covers it, and shows itself again when that one is gone.
 */
namespace VL2;

/// <summary>A plain screen with a close button, which hides while another covers it.</summary>
public sealed class PlayerLevelUpgradeForm : GUIForm
{
    [Serialized] private SceneObject closeBtn = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        closeBtn.AddClick(CloseBtnClickHandler);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // Undoes the AddClick of OnOpen, so reopening the same form does not leave two handlers.
        closeBtn.RemoveClick(CloseBtnClickHandler);
    }

    protected override void OnCover()
    {
        base.OnCover();
        this.SetShown(false);
    }

    protected override void OnReveal()
    {
        base.OnReveal();
        this.SetShown(true);
    }

    private void CloseBtnClickHandler(SceneObject obj) => Close();
}
