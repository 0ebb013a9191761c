namespace VL2;

/// <summary>The ways in which the home screens word things and tell them to the player.</summary>
internal static class HomeMessages
{
    public static string Text(int textId) => Mod.Localization.GetInfoById(textId) ?? "";

    public static string Text(int textId, params ReadOnlySpan<object?> values) => string.Format(Text(textId), values);

    public static void Inform(int textId) =>
        BroadCastManager.Inform(Text(textId));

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
