/*
 * Carries the outcome or progress of a table load to whoever receives the reports. Each concrete
 * class names itself as T, so the shared Acquire hands back its own type without a cast. Its
 * static Make calls Acquire for the common values, then assigns every property the class itself
 * declares, so none of those depends on what the object held before. Setters are private, which
 * leaves the reports read-only to receivers.
 */
namespace Foundation;

public sealed partial class DataTableMod
{
    /// <summary>A report about the load of one table.</summary>
    public abstract class TableLoadEventArgs<T> : DataLoadEventArgs<T> where T : TableLoadEventArgs<T>, new()
    {
        public Type? RecordType { get; private set; }

        /// <summary>
        /// Adds the record type to what the inherited two-argument Acquire takes. A null record
        /// type is passed on as it is, so receivers must allow for it.
        /// </summary>
        private protected static T Acquire(Type? recordType, string assetName, object? userData)
        {
            var args = Acquire(assetName, userData);
            args.RecordType = recordType;
            return args;
        }
    }

    /// <summary>The asset loaded and its content was taken in.</summary>
    public sealed class LoadSuccessEventArgs : TableLoadEventArgs<LoadSuccessEventArgs>
    {
        public float Duration { get; private set; }

        public static LoadSuccessEventArgs Make(Type? recordType, string assetName, float duration, object? userData)
        {
            var args = Acquire(recordType, assetName, userData);
            args.Duration = duration;
            return args;
        }
    }

    /// <summary>The asset did not load, or its content was refused.</summary>
    public sealed class LoadFailureEventArgs : TableLoadEventArgs<LoadFailureEventArgs>
    {
        /// <summary>
        /// Starts as empty text so that it is not null even before Make assigns it.
        /// </summary>
        public string Message { get; private set; } = "";

        public static LoadFailureEventArgs Make(Type? recordType, string assetName, string message, object? userData)
        {
            var args = Acquire(recordType, assetName, userData);
            args.Message = message;
            return args;
        }
    }

    /// <summary>The load has made progress, from 0 to 1.</summary>
    public sealed class LoadUpdateEventArgs : TableLoadEventArgs<LoadUpdateEventArgs>
    {
        /// <summary>
        /// Kept just as Make receives it, without clamping, so the caller has to keep the range.
        /// </summary>
        public float Progress { get; private set; }

        public static LoadUpdateEventArgs Make(Type? recordType, string assetName, float progress, object? userData)
        {
            var args = Acquire(recordType, assetName, userData);
            args.Progress = progress;
            return args;
        }
    }

    /// <summary>An asset that the requested one depends on has loaded.</summary>
    public sealed class LoadDependencyEventArgs : TableLoadEventArgs<LoadDependencyEventArgs>
    {
        public string DependencyAssetName { get; private set; } = "";

        public int LoadedCount { get; private set; }

        public int TotalCount { get; private set; }

        /// <summary>
        /// The counts are not checked against each other; a caller reporting the second of five
        /// dependencies passes 2 and 5.
        /// </summary>
        public static LoadDependencyEventArgs Make(
            Type? recordType, string assetName, string dependencyAssetName,
            int loadedCount, int totalCount, object? userData)
        {
            var args = Acquire(recordType, assetName, userData);
            (args.DependencyAssetName, args.LoadedCount, args.TotalCount) =
                (dependencyAssetName, loadedCount, totalCount);
            return args;
        }
    }
}
