namespace VL2;

/// <summary>A screen that waits to pop up.</summary>
public sealed record UIPriorityData(int priority, UIFormId formId, object? userData)
{
    /// <summary>Orders entries by rising priority.</summary>
    public sealed class Comparer : IComparer<UIPriorityData>
    {
        public int Compare(UIPriorityData? x, UIPriorityData? y) => x!.priority - y!.priority;
    }
}

/// <summary>Shows the screens that open by themselves one at a time, the most important first.</summary>
public sealed class UIPopupManager : Singleton<UIPopupManager>
{
    /// <summary>A greater value pops up earlier.</summary>
    public enum PriorityType
    {
        Priority_10 = 10,
        Priority_20 = 20,
        Priority_30 = 30,
        Priority_40 = 40,
        Priority_50 = 50,
        Priority_60 = 60,
        Priority_70 = 70,
    }

    private readonly PriorityQueue<UIPriorityData> priorityQueue = new(new UIPriorityData.Comparer());
    private UIPriorityData? current;

    public void Init()
    {
        Mod.Event.Subscribe(UIPopUpFormCloseEvent.EventId, OnPopUpFormClose);
        Mod.Event.Subscribe(UIMod.OpenFailureEventArgs.EventId, OnOpenFailure);
        Mod.Event.Subscribe(SceneMod.LoadSuccessEventArgs.EventId, OnSceneLoaded);
    }

    public void PopupUI(UIFormId formId, object? userData = null, PriorityType priority = PriorityType.Priority_40)
    {
        priorityQueue.Push(new UIPriorityData((int)priority, formId, userData));
        if (current is null)
            OpenNext();
    }

    public void OpenCurrent()
    {
        if (current is not { } entry)
            return;
        Mod.UI.OpenUIForm(entry.formId, entry.userData);
        if (!Mod.UI.IsOpenOrLoading(entry.formId))
            OpenNext();
    }

    private void OpenNext()
    {
        current = priorityQueue.Count > 0 ? priorityQueue.Pop() : null;
        OpenCurrent();
    }

    private void OnPopUpFormClose(object? sender, EventArgs args)
    {
        if (current?.formId == ((UIPopUpFormCloseEvent)args).UIFormId)
            OpenNext();
    }

    // Leaving a level calls off the screens that are still loading, and no event tells of that.
    private void OnSceneLoaded(object? sender, EventArgs args)
    {
        if (current is not null && !Mod.UI.IsOpenOrLoading(current.formId))
            OpenNext();
    }

    private void OnOpenFailure(object? sender, EventArgs args)
    {
        var failed = ((UIMod.OpenFailureEventArgs)args).AssetName;
        if (current is not null && failed == UIExtension.GetUIFormAssetName(current.formId))
            OpenNext();
    }
}
