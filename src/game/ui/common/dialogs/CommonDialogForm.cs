/*
 * Ties the dialog's controller to the life of its screen: OnInit gets or adds it and has it find
 * its parts, OnOpen and OnClose switch its clicks on and off, and OnUnload gives back its sprites.
 * The question does not come through userData; CommonDialogUtil hands it to the controller's
 * BindData after the screen has opened.
 */
namespace VL2;

/// <summary>The screen of the yes-or-no dialog, shown through <see cref="CommonDialogUtil"/>.</summary>
public sealed class CommonDialogForm : GUIForm
{
    // In front of the models that other screens hold.
    private const float FrontZ = -500;

    private CommonDialogController commonDialogController = null!;

    public CommonDialogController GetController() => commonDialogController;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        commonDialogController = SceneObject.GetOrAddComponent<CommonDialogController>();
        commonDialogController.Init();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        commonDialogController.OnOpen();
        Transform.SetLocalPositionZ(FrontZ);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        commonDialogController.OnClose();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        commonDialogController.Release();
    }
}
