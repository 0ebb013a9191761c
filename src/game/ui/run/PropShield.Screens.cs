namespace VL2;

// The shield's screens half: the boosters screen that its spark flies from.
public sealed partial class PropShield
{
    public static GUIForm? GetUsingAssertViewModule => Mod.UI.GetUIForm(UIFormId.UsingAssertForm);

    /// <summary>The shield's icon on the boosters screen, or the screen itself where it shows none.</summary>
    internal static Transform IconOf(GUIForm screen) =>
        screen.GetComponentInChildren<UIPersonalAssetsList>()?.m_bufferContainer?.shieldBuffItem.Transform
        ?? screen.Transform;
}
