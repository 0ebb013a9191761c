namespace Foundation;

/// <summary>The framework's record of one screen instance, and its switch.</summary>
public sealed class UIForm : Component
{
    // What the form last made of its object.
    private bool _active;

    // What the caller and the group last asked for, which holds back while the form waits for its turn to open.
    private bool _shown;

    /// <summary>1 at the bottom of the group, the group's form count at the top, 0 when not placed.</summary>
    public int DepthInGroup { get; private set; }

    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";

    /// <summary>Whether this form pauses those below it.</summary>
    public bool PauseCovered { get; private set; }

    /// <summary>
    /// Placed in its group, but its opening waits for a later request of the group. Until it opens it is kept off,
    /// so that nobody sees or taps a screen that has not been filled in.
    /// </summary>
    public bool IsWaiting { get; private set; }

    public UIGroup Group { get; private set; } = null!;
    public UIFormLogic Logic { get; private set; } = null!;

    public void OnInit(
        int id, string assetName, UIGroup group, bool pauseCovered, bool isNew, bool hidden, object? userData)
    {
        if (!isNew && Group != group)
            Log.Error("UIGroup is inconsistent for non-new-instance UI form.");
        // The group is taken even so: a form that names another group than the one it is in could never be closed.
        (Id, AssetName, Group, DepthInGroup, PauseCovered, IsWaiting) =
            (id, assetName, group, 0, pauseCovered, false);
        // A new instance shows even when it is opened hidden.
        if (isNew)
            _active = SceneObject.IsActive;
        Active(!hidden || isNew);
        if (!isNew)
            return;

        Logic = GetComponent<UIFormLogic>()!;
        if (Logic is null)
            Log.Error("Can not get UIForm logic.");
        else
            Logic.OnInit(userData);
    }

    public void OnRecycle() => (DepthInGroup, Id, PauseCovered) = (0, UIMod.InvalidUIFormId, true);

    /// <summary>Switches the form off until it opens.</summary>
    public void OnWait()
    {
        IsWaiting = true;
        Apply();
    }

    public void OnOpen(object? userData)
    {
        IsWaiting = false;
        Apply();
        Logic.OnOpen(userData);
    }

    public void OnClose(object? userData)
    {
        Logic.OnClose(userData);
        Active(false);
    }

    public void OnPause()
    {
        Logic.OnPause();
        Active(false);
    }

    public void OnResume()
    {
        Logic.OnResume();
        Active(true);
    }

    public void OnCover() => Logic.OnCover();

    public void OnReveal() => Logic.OnReveal();

    public void OnRefocus(object? userData) => Logic.OnRefocus(userData);

    public void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("UIMod.UIForm.OnTick");
        Logic.OnTick(elapseSeconds, realElapseSeconds);
        Profiler.EndSample();
    }

    public void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        DepthInGroup = depthInUIGroup;
        Logic.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    public void OnUnload() => Logic?.OnUnload();

    public void Active(bool active)
    {
        _shown = active;
        Apply();
    }

    private void Apply()
    {
        var active = _shown && !IsWaiting;
        if (_active == active)
            return;
        _active = active;
        SceneObject.SetActive(active);
    }
}
