namespace Veloria.Tool;

/// <summary>Checks that the clips on an object find every child, property and method that they name.</summary>
/// <param name="gainsComponents">Whether an event may be meant for a component that the game adds later.</param>
internal sealed class ClipChecker(Bake bake, bool gainsComponents)
{
    public void Check(Component player)
    {
        SceneObject? copy = null;
        foreach ((Clip? clip, string path) in ClipsOf(player))
        {
            if (clip == null)
                continue;

            // Binding a track may change the object, for one by giving it a material of its own.
            copy ??= player.SceneObject.CopyAsTemplate();
            if (copy.Transform.Find(path) is { } target)
                Check(clip, target);
            else
                bake.Problems.Add(bake.Clips.PlaceOf(clip), $"'{player.Name}' has no child '{path}' for '{clip.Name}'");
        }
    }

    private static IEnumerable<(Clip? Clip, string Path)> ClipsOf(Component player) => player switch
    {
        ClipPlayer clips => clips.States.Select(state => ((Clip?)state.Clip, "")),
        StateAnimator { Machine: { } machine } => machine.States.Select(state => (state.Clip, "")),
        TimelinePlayer { Timeline: { } timeline } => timeline.Tracks.Select(track => (track.Clip, track.Path)),
        _ => [],
    };

    private void Check(Clip clip, Transform root)
    {
        foreach (ClipTrack track in clip.Tracks.Where(track => !track.Fits(root)))
        {
            bake.Problems.Add(bake.Clips.PlaceOf(track), root.Find(track.Path) is { } target
                ? $"'{target.Name}' has no '{$"{track.Component}.{track.Property}".TrimStart('.')}' to animate"
                : $"'{root.Name}' has no child '{track.Path}' to animate");
        }

        IEnumerable<Type> receivers = root.SceneObject.Components.Select(component => component.GetType())
            .Concat(gainsComponents ? bake.Classes.Derived(typeof(Component)) : []);
        foreach (ClipEvent call in clip.Events)
        {
            if (!receivers.Any(type => MethodBinding.Resolve(type, call.Method, call.Text != null) != null))
                bake.Problems.Add(bake.Clips.PlaceOf(clip), $"no method '{call.Method}' on '{root.Name}'");
        }
    }
}
