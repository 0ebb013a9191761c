namespace VL2;

/// <summary>One of the bodies that the alert screen can show.</summary>
public abstract class CommonAlertItemController : Component
{
    private protected readonly LoadedAssets loadedAsserts = new();
    private protected CommonAlertData? m_AlertData;

    public abstract CommonAlertData.AlertShopType GetAlertType();

    /// <summary>The alert has opened with this body.</summary>
    public abstract void Init(CommonAlertData data);

    /// <summary>The alert has closed.</summary>
    public abstract void Reset();

    /// <summary>The screen is about to be destroyed.</summary>
    public virtual void Release() => loadedAsserts.Release();

    private protected static string LabelOr(string? label, string fallback = "Ok") =>
        string.IsNullOrEmpty(label) ? fallback : label;

    private protected void OnMainClick(SceneObject button) => m_AlertData?.callBackFunc?.Invoke();
}
