namespace VL2;

/// <summary>The ways in which the home screens tell the player something.</summary>
internal static class HomeMessages
{
    public static void Inform(int textId) => BroadCastManager.Inform(Localised.Text(textId));

    /// <summary>Shows the plain alert, whose button closes it and then runs <paramref name="onConfirm"/>.</summary>
    public static void Alert(string content, Action? onConfirm = null) =>
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.COMMON,
            alertContent = content,
            callBackFunc = () =>
            {
                Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
                onConfirm?.Invoke();
            },
        });
}
