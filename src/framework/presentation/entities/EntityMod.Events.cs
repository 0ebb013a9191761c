/*
 * Carries what the module tells its listeners about a request to show an entity, from loading
 * through success or failure to the end by hiding. The module calls a Make method, which gets an
 * argument object through its base class and fills it, and passes the result to Mod.Event.Fire.
 * The caller's userData goes along each time, so a listener can know its own requests. All but the
 * success event hand the asset name and user data to Acquire.
 */
namespace Foundation;

public sealed partial class EntityMod
{
    /// <summary>An entity is shown; the duration is the seconds that its load took.</summary>
    public sealed class ShowSuccessEventArgs : EventArgs<ShowSuccessEventArgs>
    {
        /// <summary>
        /// The asset name is not carried apart, since OnInit has put it into the entity's AssetName
        /// before the event is made.
        /// </summary>
        public Entity Entity { get; set; } = null!;
        /// <summary>
        /// Zero when the instance came out of the pool, as nothing was loaded for it.
        /// </summary>
        public float Duration { get; set; }
        public object? UserData { get; set; }

        public static ShowSuccessEventArgs Make(Entity entity, float duration, object? userData)
        {
            // Without arguments this binds to the inherited Make, not to the overload that it
            // stands in.
            var args = Make();
            (args.Entity, args.Duration, args.UserData) = (entity, duration, userData);
            return args;
        }
    }

    /// <summary>An entity could not be loaded or shown.</summary>
    public sealed class ShowFailureEventArgs : RequestEventArgs<ShowFailureEventArgs>
    {
        public int EntityId { get; set; } = InvalidEntityId;
        public string? GroupName { get; set; }
        /// <summary>
        /// Holds the loader's message, a note that the asset is no entity template, or the full
        /// text of an exception thrown while showing.
        /// </summary>
        public string? Message { get; set; }

        public static ShowFailureEventArgs Make(
            int entityId, string? assetName, string? groupName, string? message, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.EntityId, args.GroupName, args.Message) = (entityId, groupName, message);
            return args;
        }
    }

    /// <summary>An entity's template is being read.</summary>
    public sealed class ShowUpdateEventArgs : RequestEventArgs<ShowUpdateEventArgs>
    {
        public int EntityId { get; set; } = InvalidEntityId;
        public string? GroupName { get; set; }
        public float Progress { get; set; }

        public static ShowUpdateEventArgs Make(
            int entityId, string? assetName, string? groupName, float progress, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.EntityId, args.GroupName, args.Progress) = (entityId, groupName, progress);
            return args;
        }
    }

    /// <summary>One more asset that an entity's template needs has loaded.</summary>
    public sealed class ShowDependencyEventArgs : RequestEventArgs<ShowDependencyEventArgs>
    {
        /// <summary>
        /// Receives the same id that the other events call EntityId, the one that ShowEntity
        /// returns.
        /// </summary>
        public int InstanceId { get; set; } = InvalidEntityId;
        public string? GroupName { get; set; }
        public string? DependencyAssetName { get; set; }
        public int LoadedCount { get; set; }
        public int TotalCount { get; set; }

        public static ShowDependencyEventArgs Make(
            int instanceId, string? assetName, string? groupName, string? dependencyAssetName, int loadedCount,
            int totalCount, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.InstanceId, args.GroupName, args.DependencyAssetName, args.LoadedCount, args.TotalCount) =
                (instanceId, groupName, dependencyAssetName, loadedCount, totalCount);
            return args;
        }
    }

    /// <summary>An entity has been hidden.</summary>
    public sealed class HideCompleteEventArgs : RequestEventArgs<HideCompleteEventArgs>
    {
        /// <summary>
        /// Stays readable after the entity itself has lost its id in OnRecycle.
        /// </summary>
        public int EntityId { get; set; } = InvalidEntityId;
        public EntityGroup EntityGroup { get; set; } = null!;

        public static HideCompleteEventArgs Make(
            int entityId, string? assetName, EntityGroup entityGroup, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.EntityId, args.EntityGroup) = (entityId, entityGroup);
            return args;
        }
    }
}
