/*
 * Takes a request for a form from the call to the opened screen. OpenUIForm numbers the request,
 * enters it in its group's opening order, and either reuses a pooled instance or starts a load
 * that carries the request as user data. Both ways meet in InternalOpenUIForm, which places the
 * form, refreshes the group, and then opens it or leaves it waiting for a later request. Failures
 * go through Fail, which also withdraws the id from the order.
 */
namespace Foundation;

public sealed partial class UIMod
{
    /// <summary>One request to open a form, which travels with the load of its template.</summary>
    private sealed record UserDataEx(
        int UIFormId, string AssetName, UIGroup UIGroup, bool PauseCovered, bool Hidden, object? UserData);

    private AssetLoadCallbacks _loadCallbacks;
    private int _nextUIFormId;

    public int OpenUIForm(string? assetName, string? groupName, object? userData = null) =>
        OpenUIForm(assetName, groupName, pauseCovered: false, hidden: false, userData);

    public int OpenUIForm(string? assetName, string? groupName, bool hidden, object? userData) =>
        OpenUIForm(assetName, groupName, pauseCovered: false, hidden, userData);

    /// <summary>Asks for a form and gives its id, or <see cref="InvalidUIFormId"/>; events follow.</summary>
    /// <param name="pauseCovered">Whether the form pauses those below it in its group.</param>
    /// <param name="hidden">Keeps a reused instance switched off; a new one shows regardless.</param>
    public int OpenUIForm(string? assetName, string? groupName, bool pauseCovered, bool hidden, object? userData)
    {
        // A refused call returns before an id is used up, and no event follows.
        if (!Names.GivenOrWarn(assetName, "UI form asset") || !Names.GivenOrWarn(groupName, "UI group"))
            return InvalidUIFormId;
        if (!_groups.TryGetValue(groupName, out var group))
        {
            Log.Warning($"UIGroup '{groupName}' is not exist.");
            return InvalidUIFormId;
        }

        // Ids rise by one with each accepted request. UIGroup.AddUIForm sorts by them, so a later
        // request lies above an earlier one even if it loads first.
        var request = new UserDataEx(_nextUIFormId++, assetName, group, pauseCovered, hidden, userData);
        // Must come before the spawn or load, because the group compares a placed form with the
        // latest id. With requests 5 and 6, form 5 waits if it loads first, and the placing of 6
        // opens 5 and then 6. If 6 loads first it opens at once, and 5 opens later beneath it.
        group.AddOrderOpenFormId(request.UIFormId);
        if (_uiFormPool.Spawn(assetName)?.Target is SceneObject instance)
        {
            // This runs within the call, so a reused form can open and fire its events before the
            // caller has the id.
            InternalOpenUIForm(request, instance, isNew: false, duration: 0);
        }
        else
        {
            // Entered before the load starts, so that OnLoadSuccess finds the id however soon it
            // is called.
            _loadingUIForms.Add(request.UIFormId, assetName);
            Mod.Resource.LoadAsset(assetName, _loadCallbacks, request);
        }
        return request.UIFormId;
    }

    private void InternalOpenUIForm(UserDataEx request, SceneObject instance, bool isNew, float duration)
    {
        var (id, assetName, group, pauseCovered, hidden, userData) = request;
        var uiForm = instance.GetOrAddComponent<UIForm>();
        try
        {
            TemplateInstance.Place(instance, group);
            uiForm.OnInit(id, assetName, group, pauseCovered, isNew, hidden, userData);
            // UIForm.OnInit only logs a missing logic; throwing here sends the request to the
            // failure path below.
            if (uiForm.Logic is null)
                throw new InvalidOperationException($"'{assetName}' has no form logic.");
            group.AddUIForm(uiForm, hidden);
            group.Refresh();
            // The hooks that Refresh runs may have closed this very form, which must then be
            // neither queued nor opened.
            if (!group.HasUIForm(id))
                return;
            // Queued even if it is to open at once, since OpenCachedForm opens only what is in the
            // queue.
            group.AddCacheOrderOpenFormData(new UIFormOpenCacheData(uiForm, userData, duration));
            if (group.HadOrderForm(uiForm))
                uiForm.OnWait();
            else
                group.OpenCachedForm();
        }
        catch (Exception exception)
        {
            // Outside its group nothing could ever close it.
            if (!group.HasUIForm(id) && !_recycleQueue.Contains(uiForm))
                _recycleQueue.Enqueue(uiForm);
            Fail(request, exception.ToString());
        }
    }

    /// <summary>
    /// Without the withdrawal, earlier forms would go on waiting for a request that has failed. If
    /// 5 waits for 6 and 6 fails, 5 becomes the latest id and the group's next Tick opens it.
    /// </summary>
    private void Fail(UserDataEx request, string message)
    {
        var (id, assetName, group, pauseCovered, _, userData) = request;
        group.RemoveOrderOpenFormId(id);
        Mod.Event.Fire(this, OpenFailureEventArgs.Make(id, assetName, group.Name, pauseCovered, message, userData));
    }

    private void OnLoadSuccess(string assetName, object asset, float duration, object? userData)
    {
        var request = (UserDataEx)userData!;
        // When the id is no longer among the loading forms, no screen will be made from the asset,
        // so it is unloaded.
        if (!_loadingUIForms.Finish(request.UIFormId))
        {
            Log.Info($"Release UIForm '{request.UIFormId}' on loading success.");
            Mod.Resource.UnloadAsset(asset);
        }
        else if (asset is SceneObject template)
        {
            var instance = template.Instantiate(request.UIGroup.Transform);
            var pooled = new UIFormObject(assetName, template, instance);
            pooled.OnSpawn();
            _uiFormPool.Register(pooled);
            InternalOpenUIForm(request, instance, isNew: true, duration);
        }
        else
        {
            Log.Error("Can not create UIForm in handler.");
            // Withdrawn so that forms already placed in the group do not wait for this request.
            request.UIGroup.RemoveOrderOpenFormId(request.UIFormId);
            Mod.Resource.UnloadAsset(asset);
        }
    }

    private void OnLoadFailure(string assetName, string message, object? userData)
    {
        var request = (UserDataEx)userData!;
        _loadingUIForms.Finish(request.UIFormId);
        Fail(request, message);
    }

    private void OnLoadUpdate(string assetName, float progress, object? userData)
    {
        // The callback's user data is the whole request; the caller's own object is taken out of
        // it for the event.
        var (id, _, group, pauseCovered, _, callerData) = (UserDataEx)userData!;
        Mod.Event.Fire(this, OpenUpdateEventArgs.Make(id, assetName, group.Name, pauseCovered, progress, callerData));
    }

    private void OnLoadDependency(string assetName, string dependency, int loaded, int total, object? userData)
    {
        var (id, _, group, pauseCovered, _, callerData) = (UserDataEx)userData!;
        Mod.Event.Fire(this, OpenDependencyEventArgs.Make(
            id, assetName, group.Name, pauseCovered, dependency, loaded, total, callerData));
    }
}
