/*
 * Turns a timeline's tracks into a dictionary keyed by track name, and passes bindings on to the
 * player that holds them.
 */
namespace VL2;

/// <summary>Finds a timeline's tracks by name, and points them at objects.</summary>
public static class TimeLineTools
{
    public static Dictionary<string, TimelineTrack> CollectAllPlayableBinding(TimelinePlayer? director) =>
        CollectAllPlayableBinding(director.OrNull()?.Timeline);

    /// <summary>
    /// Of several tracks with one name the first is kept, as ToDictionary would throw on a repeated
    /// key. A null timeline gives an empty dictionary.
    /// </summary>
    public static Dictionary<string, TimelineTrack> CollectAllPlayableBinding(Timeline? playableAsset) =>
        playableAsset?.Tracks.DistinctBy(track => track.Name).ToDictionary(track => track.Name) ?? [];

    public static void SetGenericBinding(TimelinePlayer director, TimelineTrack binding, SceneObject? value) =>
        director.Bind(binding, value);
}
