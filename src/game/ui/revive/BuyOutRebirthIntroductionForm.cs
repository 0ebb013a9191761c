/*
 * Fills its three texts on opening and wires both buttons to Dismiss, so confirming and closing do
 * the same; while it is open, OriginRebirthForm holds its count-down.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Explains what a bought-out level allows.</summary>
public sealed class BuyOutRebirthIntroductionForm : GUIForm
{
    [Serialized] private Text messageTxt = null!, boughtTxt = null!, okTxt = null!;
    [Serialized] private SceneObject okBtn = null!, closeBtn = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        okBtn.AddClick(Dismiss);
        closeBtn.AddClick(Dismiss);
        messageTxt.Content = Localised.Text(TextId.BuyOutExplanation).WithLineBreaks();
        boughtTxt.Content = Localised.Text(TextId.BuyOutOwned);
        okTxt.Content = Localised.Text(TextId.BuyOutUnderstood);
    }

    /// <summary>
    /// Needs no instance, since the form is closed by its id.
    /// </summary>
    private static void Dismiss(SceneObject button) => Mod.UI.CloseUIForm(UIFormId.BuyOutRebirthIntroductionForm);
}
