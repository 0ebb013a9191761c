namespace Foundation;

/// <summary>The module that opens, stacks, ticks and closes the screens, each in one of its named groups.</summary>
public sealed partial class UIMod : ModBase
{
    public const int InvalidUIFormId = -1;

    private const string CameraTag = "UICamera";
    private const string CameraName = "UI Camera";

    /// <summary>A group as the launch scene configures it.</summary>
    public sealed class UIGroupInfo()
    {
        [Serialized] private string _name = "";
        [Serialized] private int _depth;

        public UIGroupInfo(string name, int depth) : this() => (_name, _depth) = (name, depth);

        public string Name => _name;
        public int Depth => _depth;
    }

    [Serialized] private Camera? _uiCamera;
    [Serialized] private UIGroupInfo[] _groupInfos = [];

    private readonly OrderedDictionary<string, UIGroup> _groups = [];
    private readonly PendingLoads _loadingUIForms = new();
    private readonly Queue<UIForm> _recycleQueue = [];
    private ObjectPool<UIFormObject> _uiFormPool = null!;

    /// <summary>The camera that draws every group. Setting it does not reach the groups that exist.</summary>
    public Camera UICamera
    {
        get => _uiCamera!;
        set => _uiCamera = value;
    }

    public int UIGroupCount => _groups.Count;

    public UIGroup[] UIGroups => [.. _groups.Values];

    /// <summary>Every form, group by group, and the top one first in each.</summary>
    public UIForm[] LoadedUIForms => [.. _groups.Values.SelectMany(group => group.UIForms)];

    public int[] LoadingUIFormIds => _loadingUIForms.Ids;

    public bool HasUIGroup(string? groupName) => GetUIGroup(groupName) is not null;

    public UIGroup? GetUIGroup(string? groupName) =>
        Names.GivenOrWarn(groupName, "UIGroup") ? _groups.GetValueOrDefault(groupName) : null;

    public bool AddUIGroup(UIGroup? group, string? groupName, int groupDepth)
    {
        if (group is null)
        {
            Log.Error("UIGroup is invalid.");
            return false;
        }
        if (!Names.GivenOrError(groupName, "UIGroup") || !_groups.TryAdd(groupName, group))
            return false;
        group.Init(groupName, groupDepth);
        return true;
    }

    public bool HasUIForm(int uiFormId) => GetUIForm(uiFormId) is not null;

    public bool HasUIForm(string? assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int uiFormId) => Array.Find(LoadedUIForms, form => form.Id == uiFormId);

    public UIForm? GetUIForm(string? assetName) => GetUIForms(assetName)?.FirstOrDefault();

    public UIForm[]? GetUIForms(string? assetName) => Names.GivenOrWarn(assetName, "UIForm asset")
        ? Array.FindAll(LoadedUIForms, form => form.AssetName == assetName)
        : null;

    public bool IsLoadingUIForm(int uiFormId) => _loadingUIForms.Contains(uiFormId);

    public bool IsLoadingUIForm(string? assetName) => _loadingUIForms.Contains(assetName);

    public bool IsValidUIForm(UIForm? uiForm) => uiForm.Exists() && HasUIForm(uiForm.Id);

    /// <summary>Closes the form, or calls the request off without an event while it is still loading.</summary>
    public void CloseUIForm(int uiFormId, object? userData = null)
    {
        if (CancelLoading(uiFormId))
            return;
        if (GetUIForm(uiFormId) is { } uiForm)
            CloseUIForm(uiForm, userData);
        else
            Log.Warning($"Can not find UIForm '{uiFormId}'.");
    }

    /// <summary>Closes the form. Unless it is locked, the next tick destroys it.</summary>
    public void CloseUIForm(UIForm? uiForm, object? userData = null)
    {
        if (GroupOf(uiForm) is not { } group || !group.RemoveUIForm(uiForm!))
            return;
        uiForm!.OnClose(userData);
        group.Refresh();
        _recycleQueue.Enqueue(uiForm);
        Mod.Event.Fire(this, CloseCompleteEventArgs.Make(uiForm.Id, uiForm.AssetName, group, userData));
    }

    public void CloseLoadedUIForms(object? userData = null)
    {
        // The filter is lazy: it passes over a form that an earlier one has closed with itself.
        foreach (var uiForm in LoadedUIForms.Where(IsValidUIForm))
            CloseUIForm(uiForm, userData);
    }

    public void CloseLoadingUIForms()
    {
        foreach (var uiFormId in LoadingUIFormIds)
            CancelLoading(uiFormId);
    }

    /// <summary>Switches the form's object off or on, and leaves its place in the group.</summary>
    public void Hidden(UIForm? uiForm, bool hidden) => GroupOf(uiForm)?.Hidden(uiForm!, hidden);

    /// <summary>Brings the form to the top of its group.</summary>
    public void RefocusUIForm(UIForm? uiForm, object? userData = null)
    {
        if (GroupOf(uiForm) is not { } group)
            return;
        group.RefocusUIForm(uiForm!, userData);
        group.Refresh();
        uiForm!.OnRefocus(userData);
    }

    /// <summary>A locked instance outlives its close, and serves the next request for its asset.</summary>
    public void SetUIFormLock(SceneObject? uiFormGo, bool locked)
    {
        if (uiFormGo is null)
            Log.Warning("UIForm Instance is invalid.");
        else
            _uiFormPool.SetLock(uiFormGo, locked);
    }

    protected override void OnCreate() => Mod.UI = this;

    internal override void OnInit()
    {
        _loadCallbacks = new AssetLoadCallbacks(OnLoadSuccess, OnLoadFailure, OnLoadUpdate, OnLoadDependency);
        _uiFormPool = Mod.ObjectPool.Create<UIFormObject>("UIForm Pool", isShared: false, didIgnoreCase: true)!;
        // Without a camera the groups are drawn as overlays.
        _uiCamera ??= (Scenes.FindTagged(CameraTag) ?? Scenes.FindObject(CameraName))?.GetOrAddComponent<Camera>();

        foreach (var info in _groupInfos.Where(info => !string.IsNullOrEmpty(info.Name)))
        {
            var holder = SceneObject.Create<AnchoredRect>($"UI Group - {info.Name}", Transform).SceneObject;
            holder.Layer = Layers.UI;
            if (!AddUIGroup(holder.AddComponent<UIGroup>(), info.Name, info.Depth))
                Log.Warning($"Add UIGroup '{info.Name}' failure.");
        }
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("UIMod.OnTick");
        while (_recycleQueue.TryDequeue(out var uiForm))
        {
            uiForm.OnRecycle();
            _uiFormPool.Recycle(uiForm.SceneObject);
            _uiFormPool.Unload();
        }
        for (var index = 0; index < _groups.Count; index++)
            _groups.GetAt(index).Value.Tick(elapseSeconds, realElapseSeconds);
        Profiler.EndSample();
    }

    internal override void OnExit()
    {
        CloseLoadingUIForms();
        CloseLoadedUIForms();
        _groups.Clear();
        _recycleQueue.Clear();
    }

    private bool CancelLoading(int uiFormId)
    {
        if (!_loadingUIForms.Cancel(uiFormId))
            return false;
        foreach (var group in _groups.Values)
            group.RemoveOrderOpenFormId(uiFormId);
        return true;
    }

    private static UIGroup? GroupOf(UIForm? uiForm)
    {
        var group = uiForm.OrNull()?.Group;
        if (group is null)
            Log.Warning(uiForm.Exists() ? "UIGroup is invalid." : "UIForm is invalid.");
        return group;
    }
}
