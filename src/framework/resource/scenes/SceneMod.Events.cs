/*
 * Holds the event arguments for scene loads and unloads: one class each for success, failure,
 * progress and a loaded dependency. Their values mirror the parameters of the scene callback
 * delegates, so a callback's arguments can be handed straight to the matching Make. Each of these
 * methods gets its instance from the parameterless Make of the generic base and sets every
 * property declared in its class before returning it. A property added later must be set there
 * too, or it keeps whatever the instance came with.
 */
namespace Foundation;

public sealed partial class SceneMod
{
    /// <summary>A scene has loaded.</summary>
    public sealed class LoadSuccessEventArgs : EventArgs<LoadSuccessEventArgs>
    {
        public string AssetName { get; set; } = "";
        /// <summary>
        /// In seconds when taken from SceneLoadSuccess, counted from when an agent took the task,
        /// so time spent in the queue is left out.
        /// </summary>
        public float Duration { get; set; }
        public object? UserData { get; set; }

        public static LoadSuccessEventArgs Make(string assetName, float duration, object? userData)
        {
            // Without arguments this binds to the base's Make, not to this overload.
            var args = Make();
            (args.AssetName, args.Duration, args.UserData) = (assetName, duration, userData);
            return args;
        }
    }

    /// <summary>A scene could not be loaded.</summary>
    public sealed class LoadFailureEventArgs : EventArgs<LoadFailureEventArgs>
    {
        public string AssetName { get; set; } = "";
        /// <summary>
        /// For a failed dependency the text names that asset and carries its status and message
        /// inside.
        /// </summary>
        public string Message { get; set; } = "";
        public object? UserData { get; set; }

        public static LoadFailureEventArgs Make(string assetName, string message, object? userData)
        {
            var args = Make();
            (args.AssetName, args.Message, args.UserData) = (assetName, message, userData);
            return args;
        }
    }

    /// <summary>The load of a scene has got further.</summary>
    public sealed class LoadUpdateEventArgs : EventArgs<LoadUpdateEventArgs>
    {
        public string AssetName { get; set; } = "";
        /// <summary>
        /// SceneLoadUpdate supplies it only while the scene itself loads, not while its bundle
        /// opens.
        /// </summary>
        public float Progress { get; set; }
        public object? UserData { get; set; }

        public static LoadUpdateEventArgs Make(string assetName, float progress, object? userData)
        {
            var args = Make();
            (args.AssetName, args.Progress, args.UserData) = (assetName, progress, userData);
            return args;
        }
    }

    /// <summary>One more of the assets that a scene needs has loaded.</summary>
    public sealed class LoadDependencyEventArgs : EventArgs<LoadDependencyEventArgs>
    {
        public string AssetName { get; set; } = "";
        public string DependencyAssetName { get; set; } = "";
        /// <summary>
        /// Already includes the asset being reported: three dependencies give 1, 2 and 3 of 3. A
        /// scene without dependencies reports none.
        /// </summary>
        public int LoadedCount { get; set; }
        /// <summary>
        /// Counts the slots of the scene's direct dependencies; what those need in turn is not
        /// included.
        /// </summary>
        public int TotalCount { get; set; }
        public object? UserData { get; set; }

        public static LoadDependencyEventArgs Make(
            string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData)
        {
            // Filled in two steps, which together cover all five properties.
            var args = Make();
            (args.AssetName, args.DependencyAssetName, args.LoadedCount) =
                (assetName, dependencyAssetName, loadedCount);
            (args.TotalCount, args.UserData) = (totalCount, userData);
            return args;
        }
    }

    /// <summary>A scene is gone.</summary>
    public sealed class UnloadSuccessEventArgs : EventArgs<UnloadSuccessEventArgs>
    {
        /// <summary>
        /// The name as given to UnloadScene, in the caller's own casing, when it comes from
        /// SceneUnloadSuccess.
        /// </summary>
        public string AssetName { get; set; } = "";
        public object? UserData { get; set; }

        public static UnloadSuccessEventArgs Make(string assetName, object? userData)
        {
            var args = Make();
            (args.AssetName, args.UserData) = (assetName, userData);
            return args;
        }
    }

    /// <summary>A scene could not be unloaded.</summary>
    public sealed class UnloadFailureEventArgs : EventArgs<UnloadFailureEventArgs>
    {
        public string AssetName { get; set; } = "";
        /// <summary>
        /// The resource module's unload routine sends one fixed text, so this does not tell a name
        /// that gave no scene from an unload that did not start.
        /// </summary>
        public string Message { get; set; } = "";
        public object? UserData { get; set; }

        public static UnloadFailureEventArgs Make(string assetName, string message, object? userData)
        {
            var args = Make();
            (args.AssetName, args.Message, args.UserData) = (assetName, message, userData);
            return args;
        }
    }
}
