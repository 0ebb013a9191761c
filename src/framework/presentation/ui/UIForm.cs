namespace Foundation;

/// <summary>The framework's record of one screen instance, and its switch.</summary>
public sealed class UIForm : Component
{
    // What the form last made of its object. It starts false, so a new instance that is opened hidden still shows.
    private bool _active;

    /// <summary>1 at the bottom of the group, the group's form count at the top, 0 when not placed.</summary>
    public int DepthInGroup { get; private set; }

    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";

    /// <summary>Whether this form pauses those below it.</summary>
    public bool PauseCovered { get; private set; }

    public UIGroup Group { get; private set; } = null!;
    public UIFormLogic Logic { get; private set; } = null!;

    public void OnInit(
        int id, string assetName, UIGroup group, bool pauseCovered, bool isNew, bool hidden, object? userData)
    {
        if (!isNew && Group != group)
            Log.Error("UIGroup is inconsistent for non-new-instance UI form.");
        // The group is taken even so: a form that names another group than the one it is in could never be closed.
        (Id, AssetName, Group, DepthInGroup, PauseCovered) = (id, assetName, group, 0, pauseCovered);
        Active(!hidden);
        if (!isNew)
            return;

        Logic = GetComponent<UIFormLogic>()!;
        if (Logic is null)
            Log.Error("Can not get UIForm logic.");
        else
            Logic.OnInit(userData);
    }

    public void OnRecycle() => (DepthInGroup, Id, PauseCovered) = (0, UIMod.InvalidUIFormId, true);

    public void OnOpen(object? userData) => Logic.OnOpen(userData);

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
        if (_active == active)
            return;
        _active = active;
        SceneObject.SetActive(active);
    }
}
