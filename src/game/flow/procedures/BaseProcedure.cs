using System.IO;

namespace VL2;

/// <summary>The base of the game's procedures: how they switch scenes, listen to events and give up.</summary>
public abstract class BaseProcedure : Procedure
{
    /// <summary>The home scene's row in the scenes table; every other row is a level.</summary>
    public const int HomeSceneId = 1;

    protected const string NextSceneIdKey = "NextSceneId";

    private readonly EventSubscriptions _subscriptions = new();

    /// <summary>What could not be loaded, once the game has had to stop for it.</summary>
    public string? Missing { get; private set; }

    protected override void OnLeave(IFsm<ProcedureMod> procedureOwner, bool isShutdown) => _subscriptions.Clear();

    /// <summary>Handles an event until this procedure is left.</summary>
    protected void Listen<T>(Action<T> handle) where T : EventArgs<T>, new() => _subscriptions.Listen(handle);

    protected void SwitchToScene(IFsm<ProcedureMod> procedureOwner, int sceneId)
    {
        procedureOwner.SetData<VarInt>(NextSceneIdKey, sceneId);
        ChangeState<SwitchSceneProcedure>(procedureOwner);
    }

    /// <summary>
    /// Tells the player what the game cannot go on without, and offers to quit. The first cause stays shown.
    /// </summary>
    /// <param name="message">What the alert says, where the loss has a cause of its own to tell.</param>
    protected void GiveUp(string missing, string? message = null)
    {
        if (Missing is not null)
            return;
        Missing = missing;
        // The alert waits for the player, at the pace of any other screen.
        App.State.IsLoading = false;
        GameTools.Instacne.EnableInput();
        BuiltinDialogForm.OpenDialog(new BuiltinDialogParams
        {
            ShowType = BuiltinDialogShowType.Alert,
            AlertMessage = message ?? Mod.Localization.Get(
                Mod.Resource.MendsOnRestart(missing) ? "LoadFailure.RestartMessage" : "LoadFailure.Message",
                Path.GetFileName(missing)),
            ConfirmText = Mod.Localization.Get("ForceUpdate.QuitButton"),
            OnClickConfirm = Quit,
        });
    }

    /// <summary>
    /// Runs a step that the flow waits for, so that an error in it ends in the alert and not in a wait.
    /// </summary>
    protected bool Attempt(string subject, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            GiveUp(subject);
            return false;
        }
    }

    protected static void ShowInfo(string messageKey) => BuiltinDialogForm.OpenDialog(new BuiltinDialogParams
    {
        ShowType = BuiltinDialogShowType.Info,
        InfoMessage = Mod.Localization.Get(messageKey),
    });

    protected static void Quit(object? userData)
    {
        BuiltinDialogForm.Destory();
        Mod.Shutdown();
    }

    /// <summary>Only the scene has edges to smooth; neither camera culls by occlusion or draws in high range.</summary>
    protected static void SetUpCameras()
    {
        SetUp(Mod.UI.UICamera, multisampling: false);
        SetUp(Mod.Scene.MainCamera, multisampling: true);

        static void SetUp(Camera? camera, bool multisampling)
        {
            if (!camera.Exists())
                return;
            camera.UseOcclusionCulling = camera.AllowHighRange = false;
            camera.AllowMultisampling = multisampling;
        }
    }

    protected static void ReleaseUnusedMemory()
    {
        Mod.ObjectPool.Unload();
        Mod.Resource.UnloadUnusedAssets(false);
    }
}
