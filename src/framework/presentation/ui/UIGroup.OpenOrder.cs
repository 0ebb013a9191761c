namespace Foundation;

/// <summary>A placed form whose opening waits in its group's queue; the duration is the seconds of its load.</summary>
public sealed record UIFormOpenCacheData(UIForm Form, object? UserData, float Duration);

// A placed form does not open until the latest request of its group has been placed too.
public sealed partial class UIGroup
{
    // The requests that have not opened yet, the latest first.
    private readonly LinkedList<int> _orderOpenFormList = [];
    private readonly List<UIFormOpenCacheData> _cacheWillOrderOpenFormDatas = [];

    public void AddOrderOpenFormId(int formId) => _orderOpenFormList.AddFirst(formId);

    public void RemoveOrderOpenFormId(int formId) => _orderOpenFormList.Remove(formId);

    public void AddCacheOrderOpenFormData(UIFormOpenCacheData cacheFormData) =>
        _cacheWillOrderOpenFormDatas.Add(cacheFormData);

    /// <summary>Whether the form has to wait for a later request.</summary>
    public bool HadOrderForm(UIForm uiForm) => _orderOpenFormList.First?.Value != uiForm.Id;

    /// <summary>Opens every waiting form, in the order in which they were placed.</summary>
    public void OpenCachedForm()
    {
        while (_cacheWillOrderOpenFormDatas is [var (form, userData, duration), ..])
        {
            _cacheWillOrderOpenFormDatas.RemoveAt(0);
            RemoveOrderOpenFormId(form.Id);
            try
            {
                form.OnOpen(userData);
                Mod.Event.Fire(this, UIMod.OpenSuccessEventArgs.Make(form, duration, userData));
            }
            catch (Exception exception)
            {
                Mod.Event.Fire(Mod.UI, UIMod.OpenFailureEventArgs.Make(
                    form.Id, form.AssetName, Name, form.PauseCovered, exception.ToString(), userData));
            }
        }
    }

    /// <summary>Lets the forms go on that waited for a request which has since failed or been called off.</summary>
    private void OpenCachedFormIfDue()
    {
        if (_cacheWillOrderOpenFormDatas.Count > 0
            && _cacheWillOrderOpenFormDatas.Exists(waiting => !HadOrderForm(waiting.Form)))
        {
            OpenCachedForm();
        }
    }
}
