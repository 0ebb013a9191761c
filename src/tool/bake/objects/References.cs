using System.IO.Enumeration;

namespace Veloria.Tool;

/// <summary>Finds the objects of a template that a field refers to.</summary>
internal static class References
{
    /// <summary>
    /// A name or the end of a path, with `*` for any letters, is looked for below the owner, then below each of its
    /// ancestors in turn: a widget that is used many times finds its own parts first.
    /// </summary>
    public static SceneObject[] Find(SceneObject owner, string path)
    {
        if (path is ['.' or '/', ..])
            return Walk(path[0] == '/' ? owner.Transform.Root : owner.Transform, path);

        string[] names = path.Split('/');
        foreach (SceneObject top in Upwards(owner))
        {
            if (Walk(top.Transform, path) is [_] direct)
                return direct;
            if (Tree(top).Where(candidate => EndsWith(candidate.Transform, names)).ToArray() is [_, ..] found)
                return found;
        }

        return [];
    }

    /// <summary>An object and all below it, parents first.</summary>
    public static IEnumerable<SceneObject> Tree(SceneObject top) =>
        top.Transform.Children.ToArray().SelectMany(child => Tree(child.SceneObject)).Prepend(top);

    /// <summary>An object and its ancestors, nearest first.</summary>
    public static IEnumerable<SceneObject> Upwards(SceneObject start) =>
        start.Transform.Parent is { } parent ? Upwards(parent.SceneObject).Prepend(start) : [start];

    /// <summary>The objects themselves, or their components where they have one, as the type asks.</summary>
    public static EngineObject[] As(IEnumerable<SceneObject> targets, Type type) => targets
        .Select(target => type.IsInstanceOfType(target) ? target : (EngineObject?)target.GetComponent(type))
        .OfType<EngineObject>()
        .ToArray();

    private static SceneObject[] Walk(Transform? at, string path)
    {
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            at = step switch { "." => at, ".." => at?.Parent, _ => at?.Find(step) };
        return at == null ? [] : [at.SceneObject];
    }

    private static bool EndsWith(Transform? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node != null && Matches(node.Name, names[^1]) && EndsWith(node.Parent, names[..^1]));

    private static bool Matches(string name, string pattern) =>
        FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);
}
