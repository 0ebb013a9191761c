namespace VL2;

/// <summary>Opens, finds and closes screens by their <see cref="UIFormId"/>.</summary>
public static class UIExtension
{
    // A bound in case the screen never comes; whoever finishes first lifts the block.
    private const uint InputBlockMilliseconds = 10000;
    private const string CloseTrigger = "close";

    private static IDataTable<UIForms_uiformTable>? Forms => Mod.DataTable.Get<UIForms_uiformTable>();

    /// <summary>The path of the screen's template or, for an id without a row, a name that matches no screen.</summary>
    public static string GetUIFormAssetName(UIFormId uiFormId) =>
        Forms?[(int)uiFormId] is { } row ? PathOf(row) : uiFormId.ToString();

    public static int OpenUIForm(
        this UIMod ui, UIFormId uiFormId, object? userData = null, bool disableInputWhenLoading = false)
    {
        if (disableInputWhenLoading)
            GameTools.Instacne.DisableInputForAWhile(InputBlockMilliseconds);
        return ui.OpenUIForm(uiFormId, hidden: false, userData);
    }

    /// <summary>Gives the screen's serial id, or -1. A single-instance screen is never asked for twice.</summary>
    public static int OpenUIForm(this UIMod ui, UIFormId uiFormId, bool hidden, object? userData = null)
    {
        if (Forms?[(int)uiFormId] is not { } row)
            return UIMod.InvalidUIFormId;
        var path = PathOf(row);
        var open = ui.GetUIForm(path);
        if (row.AllowMultiInstance != 0 || (open is null && !ui.IsLoadingUIForm(path)))
            return ui.OpenUIForm(path, row.UiGroupName, row.PauseCoveredUIForm != 0, hidden, userData);
        return open?.Id ?? UIMod.InvalidUIFormId;
    }

    /// <summary>Closes the screen if it is open. While its closing animation plays it still counts as open.</summary>
    public static void CloseUIForm(this UIMod ui, UIFormId uiFormId, string? uiGroupName = null)
    {
        if (ui.GetUIForm(uiFormId, uiGroupName) is not { } screen)
            return;
        var form = screen.UIForm;
        if (!screen.closeAnim.Exists())
        {
            ui.CloseUIForm(form);
            return;
        }

        var serialId = form.Id;
        screen.closeAnim.SetTrigger(CloseTrigger);
        GameTools.Instacne.DisableInputForAWhile(InputBlockMilliseconds);
        TimerHeap.AddTimer((uint)(screen.closeTime * 1000), 0, () =>
        {
            GameTools.Instacne.EnableInput();
            // A second close or a scene switch may have come first.
            if (ui.HasUIForm(serialId))
                ui.CloseUIForm(form);
        });
    }

    public static GUIForm? GetUIForm(this UIMod ui, UIFormId uiFormId, string? uiGroupName = null)
    {
        var path = GetUIFormAssetName(uiFormId);
        var form = string.IsNullOrEmpty(uiGroupName) ? ui.GetUIForm(path) : ui.GetUIGroup(uiGroupName)?.GetUIForm(path);
        return (GUIForm?)form?.Logic;
    }

    public static bool HasUIForm(this UIMod ui, UIFormId uiFormId, string? uiGroupName = null) =>
        ui.GetUIForm(uiFormId, uiGroupName) is not null;

    /// <summary>False while the screen is still loading.</summary>
    public static bool UIFormIsOpen(this UIMod ui, UIFormId uiformId) => ui.HasUIForm(GetUIFormAssetName(uiformId));

    public static bool IsOpenOrLoading(this UIMod ui, UIFormId uiFormId) =>
        ui.UIFormIsOpen(uiFormId) || ui.IsLoadingUIForm(GetUIFormAssetName(uiFormId));

    public static UIFormId GetUIFormId(this UIMod ui, UIForm uiForm) =>
        (UIFormId?)Forms?.Get(row => PathOf(row) == uiForm.AssetName)?.Id ?? UIFormId.Undefined;

    /// <summary>The id of every open screen, in the order of the forms table.</summary>
    public static List<UIFormId> GetAllLoadUIFormIds(this UIMod ui)
    {
        var open = ui.LoadedUIForms.ToLookup(form => form.AssetName);
        return [.. from row in Forms?.Records ?? [] from _ in open[PathOf(row)] select (UIFormId)row.Id];
    }

    public static IEnumerator FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration) =>
        Glide(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, duration);

    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Glide(() => slider.Value, now => slider.Value = now, value, duration);

    private static IEnumerator Glide(Func<float> get, Action<float> set, float to, float duration)
    {
        var from = get();
        for (var time = 0f; time < duration;)
        {
            time += Clock.Delta;
            set(Scalar.Mix(from, to, time / duration));
            yield return Wait.EndOfFrame;
        }
        set(to);
    }

    private static string PathOf(UIForms_uiformTable row) => AssetUtility.GetUIFormAsset(row.AssetName);
}
