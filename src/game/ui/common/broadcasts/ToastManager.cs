/*
 * Loads the toast asset for each text, places an instance under ToastParent and keeps the live
 * toasts in a list. A new toast goes in front and moves the older ones up a slot; each leaves the
 * list when its fade ends.
 */
namespace VL2;

/// <summary>Stacks fading text bubbles over all screens.</summary>
public sealed class ToastManager : MonoSingleton<ToastManager>
{
    public const string ToastParent = "Framework/UI/UI Group - Forth";

    private const float MoveSeconds = 0.2f;

    // The newest is first.
    private readonly List<ToastHandler> m_toastList = [];

    public void CreatToast(string str) => Mod.Resource.LoadAsset(
        AssetUtility.GetUIFormAsset("ToastForm"),
        new AssetLoadCallbacks(
            (_, asset, _, _) => ShowToast(str, (SceneObject)asset),
            (path, message, _) => Log.Error($"Can not load resource from '{path}' with errormessage {message}")));

    public void ShowToast(string str, SceneObject obj)
    {
        var parent = Scenes.FindObject(ToastParent)!.Transform;
        var toast = obj.Instantiate(parent.Position, parent.Rotation, parent).GetComponent<ToastHandler>()!;
        m_toastList.Insert(0, toast);
        // Runs after the fade, just before the toast destroys itself, so that ToastMove no longer
        // reaches it.
        toast.InitToast(str, () =>
        {
            Mod.Resource.UnloadAsset(obj);
            m_toastList.Remove(toast);
        });
        ToastMove(MoveSeconds);
    }

    public void ToastMove(float speed)
    {
        // Slots start at 1: of three toasts, the newest moves to slot 1 and the oldest to slot 3.
        for (var i = 0; i < m_toastList.Count; i++)
            m_toastList[i].Move(speed, i + 1);
    }
}
