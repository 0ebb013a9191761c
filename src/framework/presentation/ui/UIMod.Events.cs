/*
 * Defines what is reported about the opening and closing of forms. Each Make gets an instance
 * through its base class, fills it in and returns it, ready for Mod.Event.Fire. The reports about
 * a form that has not opened share OpenEventArgs and describe the request by id, group name and
 * pause flag, since there may be no form to hand over yet. Success carries the form itself, and
 * closing carries the group.
 */
namespace Foundation;

public sealed partial class UIMod
{
    /// <summary>A form has opened; the duration is the seconds that its load took.</summary>
    public sealed class OpenSuccessEventArgs : EventArgs<OpenSuccessEventArgs>
    {
        public UIForm UIForm { get; set; } = null!;
        public float Duration { get; set; }
        public object? UserData { get; set; }

        /// <summary>
        /// UIGroup fires this once OnOpen has returned, with the group as sender and not the
        /// module. The duration is 0 for a form that was reused from the pool.
        /// </summary>
        public static OpenSuccessEventArgs Make(UIForm uiForm, float duration, object? userData)
        {
            // Without arguments this is the inherited Make, not a call of this method to itself.
            var args = Make();
            (args.UIForm, args.Duration, args.UserData) = (uiForm, duration, userData);
            return args;
        }
    }

    /// <summary>What the reports about a form that has not opened carry.</summary>
    public abstract class OpenEventArgs<T> : RequestEventArgs<T> where T : OpenEventArgs<T>, new()
    {
        public int UIFormId { get; set; } = InvalidUIFormId;
        public string? GroupName { get; set; }
        public bool PauseCoveredUIForm { get; set; }

        /// <summary>
        /// Returns the concrete type T, so that each Make below can set its own fields without a
        /// cast.
        /// </summary>
        private protected static T Acquire(
            int uiFormId, string? groupName, bool pauseCoveredUIForm, string? assetName, object? userData)
        {
            // Two arguments select the inherited Acquire; this overload adds the three fields that
            // describe the opening.
            var args = Acquire(assetName, userData);
            (args.UIFormId, args.GroupName, args.PauseCoveredUIForm) = (uiFormId, groupName, pauseCoveredUIForm);
            return args;
        }
    }

    /// <summary>A form could not be loaded or opened.</summary>
    public sealed class OpenFailureEventArgs : OpenEventArgs<OpenFailureEventArgs>
    {
        public string? Message { get; set; }

        /// <summary>
        /// Made by the module when a load or the placing of a form fails, and by UIGroup when
        /// OnOpen throws. In the latter case the form is already in its group.
        /// </summary>
        public static OpenFailureEventArgs Make(
            int uiFormId, string? assetName, string? groupName, bool pauseCoveredUIForm, string? message,
            object? userData)
        {
            var args = Acquire(uiFormId, groupName, pauseCoveredUIForm, assetName, userData);
            args.Message = message;
            return args;
        }
    }

    /// <summary>A form's template is being read.</summary>
    public sealed class OpenUpdateEventArgs : OpenEventArgs<OpenUpdateEventArgs>
    {
        public float Progress { get; set; }

        /// <summary>
        /// Made only from a load callback, so a form reused from the pool reports no progress.
        /// </summary>
        public static OpenUpdateEventArgs Make(
            int uiFormId, string? assetName, string? groupName, bool pauseCoveredUIForm, float progress,
            object? userData)
        {
            var args = Acquire(uiFormId, groupName, pauseCoveredUIForm, assetName, userData);
            args.Progress = progress;
            return args;
        }
    }

    /// <summary>One more asset that a form's template needs has loaded.</summary>
    public sealed class OpenDependencyEventArgs : OpenEventArgs<OpenDependencyEventArgs>
    {
        public string? DependencyAssetName { get; set; }
        public int LoadedCount { get; set; }
        public int TotalCount { get; set; }

        public static OpenDependencyEventArgs Make(
            int uiFormId, string? assetName, string? groupName, bool pauseCoveredUIForm, string? dependencyAssetName,
            int loadedCount, int totalCount, object? userData)
        {
            var args = Acquire(uiFormId, groupName, pauseCoveredUIForm, assetName, userData);
            (args.DependencyAssetName, args.LoadedCount, args.TotalCount) =
                (dependencyAssetName, loadedCount, totalCount);
            return args;
        }
    }

    /// <summary>A form has closed.</summary>
    public sealed class CloseCompleteEventArgs : RequestEventArgs<CloseCompleteEventArgs>
    {
        public int UIFormId { get; set; } = InvalidUIFormId;
        public UIGroup Group { get; set; } = null!;

        /// <summary>
        /// The id is stored here by value, so it still names the closed form after UIForm.OnRecycle
        /// has reset the form's own.
        /// </summary>
        public static CloseCompleteEventArgs Make(int uiFormId, string? assetName, UIGroup group, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.UIFormId, args.Group) = (uiFormId, group);
            return args;
        }
    }
}
