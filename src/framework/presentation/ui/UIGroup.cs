namespace Foundation;

/// <summary>A band of drawing order, and the stack of forms that are shown in it.</summary>
public sealed partial class UIGroup : Component
{
    public const int DepthFactor = 10000;

    private sealed class UIFormInfo(UIForm uiForm)
    {
        public UIForm UIForm { get; } = uiForm;
        public bool Paused { get; set; }
        public bool Covered { get; set; } = true;
    }

    // The top form comes first.
    private readonly List<UIFormInfo> _uiFormInfos = [];

    // Forms open and close each other as they tick, so the tick walks a copy.
    private readonly List<UIFormInfo> _ticking = [];

    private int _depth;
    private int _refreshCount;
    private Canvas _cachedCanvas = null!;

    /// <summary>The name that the module knows the group by; its scene object has a longer one.</summary>
    public new string Name { get; private set; } = "";

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
                return;
            _depth = value;
            ApplyDepth();
            Refresh();
        }
    }

    public Camera? UICamera
    {
        get;
        set
        {
            if (value.Exists())
                _cachedCanvas.Camera = field = value;
        }
    }

    public int UIFormCount => _uiFormInfos.Count;

    public UIForm? CurrentUIForm => _uiFormInfos.Count > 0 ? _uiFormInfos[0].UIForm : null;

    /// <summary>The forms, top first.</summary>
    public UIForm[] UIForms => [.. _uiFormInfos.Select(info => info.UIForm)];

    public void Init(string? name, int depth)
    {
        if (Names.GivenOrError(name, "UIGroup"))
            (Name, Depth) = (name, depth);
    }

    public bool HasUIForm(int uiFormId) => GetUIForm(uiFormId) is not null;

    public bool HasUIForm(string? assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int uiFormId) => _uiFormInfos.Find(info => info.UIForm.Id == uiFormId)?.UIForm;

    public UIForm? GetUIForm(string? assetName) => Names.GivenOrError(assetName, "UIForm asset")
        ? _uiFormInfos.Find(info => info.UIForm.AssetName == assetName)?.UIForm
        : null;

    public UIForm[]? GetUIForms(string? assetName) => Names.GivenOrWarn(assetName, "UIForm asset")
        ? Array.FindAll(UIForms, form => form.AssetName == assetName)
        : null;

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("UIMod.UIGroup.Tick");
        OpenCachedFormIfDue();
        _ticking.Clear();
        _ticking.AddRange(_uiFormInfos);
        foreach (var info in _ticking)
        {
            if (!info.Paused)
                info.UIForm.OnTick(elapseSeconds, realElapseSeconds);
        }
        Profiler.EndSample();
    }

    /// <summary>Places the form by its id, so that the stack follows the requests and not the loads.</summary>
    public void AddUIForm(UIForm? uiForm, bool hidden = false)
    {
        if (uiForm is null)
        {
            Log.Error("UIForm is invalid.");
            return;
        }
        var place = _uiFormInfos.FindIndex(info => info.UIForm.Id <= uiForm.Id);
        _uiFormInfos.Insert(place < 0 ? _uiFormInfos.Count : place, new UIFormInfo(uiForm));
    }

    /// <summary>Covers, pauses and takes out the form; false when the group does not hold it.</summary>
    public bool RemoveUIForm(UIForm uiForm)
    {
        if (InfoOf(uiForm) is not { } info)
        {
            Log.Warning($"Can not find UIFormInfo for id '{uiForm.Id}', UIForm asset name is '{uiForm.AssetName}'.");
            return false;
        }
        SetCovered(info, true);
        SetPaused(info, true);
        RemoveOrderOpenFormId(uiForm.Id);
        _cacheWillOrderOpenFormDatas.RemoveAll(waiting => waiting.Form == uiForm);
        return _uiFormInfos.Remove(info);
    }

    public void RefocusUIForm(UIForm uiForm, object? userData)
    {
        if (InfoOrWarn(uiForm) is not { } info)
            return;
        _uiFormInfos.Remove(info);
        _uiFormInfos.Insert(0, info);
    }

    public void Hidden(UIForm uiForm, bool hidden) => InfoOrWarn(uiForm)?.UIForm.Active(!hidden);

    /// <summary>Gives every form its depth, covers all but the top one, and pauses those that are due.</summary>
    public void Refresh()
    {
        // A hook that opens or closes a form refreshes the group itself, and leaves this walk out of date.
        var refresh = ++_refreshCount;
        bool IsCurrent() => refresh == _refreshCount;

        var pause = false;
        for (var index = 0; index < _uiFormInfos.Count && IsCurrent(); index++)
        {
            var info = _uiFormInfos[index];
            info.UIForm.OnDepthChanged(_depth, _uiFormInfos.Count - index);
            if (!pause && IsCurrent())
                SetPaused(info, false);
            if (IsCurrent())
                SetCovered(info, index > 0);
            if (pause && IsCurrent())
                SetPaused(info, true);
            pause |= info.UIForm.PauseCovered;
        }
    }

    protected override void OnCreate()
    {
        ((AnchoredRect)Transform).Stretch();
        SceneObject.GetOrAddComponent<CanvasScaler>();
        _cachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        UICamera = Mod.UI?.UICamera;
        _cachedCanvas.Mode = CanvasMode.Camera;
        ApplyDepth();
    }

    private void ApplyDepth() =>
        (_cachedCanvas.OverrideSorting, _cachedCanvas.SortingOrder) = (true, _depth * DepthFactor);

    private UIFormInfo? InfoOf(UIForm uiForm) => _uiFormInfos.Find(info => info.UIForm == uiForm);

    private UIFormInfo? InfoOrWarn(UIForm uiForm)
    {
        var info = InfoOf(uiForm);
        if (info is null)
            Log.Warning("Can not find UIFormInfo.");
        return info;
    }

    private static void SetCovered(UIFormInfo info, bool covered)
    {
        if (info.Covered == covered)
            return;
        info.Covered = covered;
        if (covered)
            info.UIForm.OnCover();
        else
            info.UIForm.OnReveal();
    }

    private static void SetPaused(UIFormInfo info, bool paused)
    {
        if (info.Paused == paused)
            return;
        info.Paused = paused;
        if (paused)
            info.UIForm.OnPause();
        else
            info.UIForm.OnResume();
    }
}
