/*
 * Defines the arguments of the events that SoundMod fires while a requested sound is loaded and
 * started. The load callbacks build them with Make, which passes the asset name and the caller's
 * data to Acquire and then fills in the rest. A request that gets an agent ends in a success
 * report, and one that fails to load or finds no agent in a failure. If a sound is cancelled and
 * its load then succeeds, neither is fired.
 */
namespace Foundation;

public sealed partial class SoundMod
{
    /// <summary>A sound has started; the duration is the seconds that its load took.</summary>
    public sealed class PlaySuccessEventArgs : RequestEventArgs<PlaySuccessEventArgs>
    {
        public int SoundId { get; set; }
        /// <summary>
        /// The agent has been started by now, and paused again if the request was paused while
        /// loading. It can be given to a later sound, so compare its Id with SoundId before using
        /// it after the event.
        /// </summary>
        public SoundAgent SoundAgent { get; set; } = null!;
        public IHearable? Hearable { get; set; }
        public float Duration { get; set; }

        public static PlaySuccessEventArgs Make(
            int soundId, string? assetName, SoundAgent soundAgent, IHearable? hearable, float duration,
            object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.SoundId, args.SoundAgent, args.Hearable, args.Duration) = (soundId, soundAgent, hearable, duration);
            return args;
        }
    }

    /// <summary>What the reports about a sound that has not started carry.</summary>
    public abstract class PlayEventArgs<T> : RequestEventArgs<T> where T : PlayEventArgs<T>, new()
    {
        public int SoundId { get; set; }
        public string? GroupName { get; set; }
        /// <summary>
        /// The instance that the request runs with: new defaults if the caller gave none, and with
        /// Time moved on if KeepsTime was set and the clip had loaded.
        /// </summary>
        public PlaySoundParams? PlaySoundParams { get; set; }

        /// <summary>
        /// Returns the concrete type T, so that each Make can go on to fill its own properties. The
        /// call with two arguments below goes to the inherited Acquire, not back to this one.
        /// </summary>
        private protected static T Acquire(
            int soundId, string? groupName, PlaySoundParams? playSoundParams, string? assetName, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.SoundId, args.GroupName, args.PlaySoundParams) = (soundId, groupName, playSoundParams);
            return args;
        }
    }

    /// <summary>A sound could not be loaded, or found no agent.</summary>
    public sealed class PlayFailureEventArgs : PlayEventArgs<PlayFailureEventArgs>
    {
        /// <summary>
        /// The loader's own text, or the one that OnLoadSuccess builds when the group starts no
        /// agent.
        /// </summary>
        public string? Message { get; set; }

        public static PlayFailureEventArgs Make(
            int soundId, string? assetName, string? groupName, PlaySoundParams? playSoundParams, string? message,
            object? userData)
        {
            var args = Acquire(soundId, groupName, playSoundParams, assetName, userData);
            args.Message = message;
            return args;
        }
    }

    /// <summary>A sound is being read.</summary>
    public sealed class PlayUpdateEventArgs : PlayEventArgs<PlayUpdateEventArgs>
    {
        public float Progress { get; set; }

        public static PlayUpdateEventArgs Make(
            int soundId, string? assetName, string? groupName, PlaySoundParams? playSoundParams, float progress,
            object? userData)
        {
            var args = Acquire(soundId, groupName, playSoundParams, assetName, userData);
            args.Progress = progress;
            return args;
        }
    }

    /// <summary>One more asset that a sound needs has loaded.</summary>
    public sealed class PlayDependencyEventArgs : PlayEventArgs<PlayDependencyEventArgs>
    {
        public string? DependencyAssetName { get; set; }
        public int LoadedCount { get; set; }
        public int TotalCount { get; set; }

        public static PlayDependencyEventArgs Make(
            int soundId, string? assetName, string? groupName, PlaySoundParams? playSoundParams,
            string? dependencyAssetName, int loadedCount, int totalCount, object? userData)
        {
            var args = Acquire(soundId, groupName, playSoundParams, assetName, userData);
            (args.DependencyAssetName, args.LoadedCount, args.TotalCount) =
                (dependencyAssetName, loadedCount, totalCount);
            return args;
        }
    }
}
