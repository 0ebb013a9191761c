/*
 * Asks through the shared alert form: declining just closes it, and confirming closes it and then
 * runs the caller's action.
 */
namespace VL2;

/// <summary>The question that a side screen asks before a step that cannot be taken back.</summary>
internal static class Confirmation
{
    public static void Ask(string question, int confirmTextId, Action onConfirmed) => Mod.UI.OpenUIForm(
        UIFormId.CommonAlertForm,
        new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.COMMON,
            alertContent = question,
            lableContent = StageTexts.Format(confirmTextId),
            needCancelButton = true,
            cancelButtonText = StageTexts.Format(TextId.DeclineOffer),
            cancelCallBackFunc = Close,
            callBackFunc = () =>
            {
                // Closing works by form id, so it comes first: an alert opened by onConfirmed
                // would otherwise be closed at once.
                Close();
                onConfirmed();
            },
        });

    private static void Close() => Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
}
