using System.Text.RegularExpressions;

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
        if (path.StartsWith('.') || path.StartsWith('/'))
            return Walk(path[0] == '/' ? owner.Transform.Root : owner.Transform, path) is { } exact ? [exact.SceneObject] : [];

        string[] names = path.Split('/');
        for (Transform? top = owner.Transform; top != null; top = top.Parent)
        {
            SceneObject[] found = [.. Tree(top.SceneObject).Where(candidate => EndsWith(candidate.Transform, names))];
            if (found.Length > 0)
                return path.Contains('*') || Walk(top, path) is not { } direct ? found : [direct.SceneObject];
        }

        return [];
    }

    /// <summary>An object and all below it, parents first.</summary>
    public static IEnumerable<SceneObject> Tree(SceneObject top) =>
        top.Transform.Children.ToArray().SelectMany(child => Tree(child.SceneObject)).Prepend(top);

    /// <summary>The object itself or its component, whichever the type asks for.</summary>
    public static EngineObject? As(SceneObject target, Type type) =>
        type.IsInstanceOfType(target) ? target : target.GetComponent(type);

    private static Transform? Walk(Transform start, string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate((Transform?)start, (at, step) => step switch { "." => at, ".." => at?.Parent, _ => at?.Find(step) });

    private static bool EndsWith(Transform? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node != null && Matches(node.Name, names[^1]) && EndsWith(node.Parent, names[..^1]));

    private static bool Matches(string name, string pattern) =>
        pattern.Contains('*') ? Regex.IsMatch(name, $"^{Regex.Escape(pattern).Replace(@"\*", ".*")}$") : name == pattern;
}
