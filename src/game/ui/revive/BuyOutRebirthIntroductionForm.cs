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
        messageTxt.Content = TextOf(TextId.BuyOutExplanation).WithLineBreaks();
        boughtTxt.Content = TextOf(TextId.BuyOutOwned);
        okTxt.Content = TextOf(TextId.BuyOutUnderstood);
    }

    private static void Dismiss(SceneObject button) => Mod.UI.CloseUIForm(UIFormId.BuyOutRebirthIntroductionForm);
}
