namespace Veloria.Engine;

/// <summary>The loaded scenes of one world.</summary>
internal sealed class SceneSet
{
    public SceneSet()
    {
        Active = new Scene(Scenes.LaunchName);
        Loaded = [Active];
    }

    public List<Scene> Loaded { get; }

    public Scene Active { get; set; }

    /// <summary>Holds the objects that outlast every scene.</summary>
    public Scene Lasting { get; } = new("Lasting");
}

/// <summary>
/// The loaded scenes, and searches through all of them. The searches walk every object: not for each frame.
/// </summary>
public static partial class Scenes
{
    public const string LaunchName = "Launch";

    /// <summary>The first scene. It is always there, at first empty.</summary>
    public static Scene Launch => Set.Loaded[0];

    /// <summary>The scene in which new objects land.</summary>
    public static Scene Active
    {
        get => Set.Active;
        set => Set.Active = value.IsLoaded ? value : throw new ArgumentException($"{value.Name} is not loaded.");
    }

    public static IReadOnlyList<Scene> Loaded => Set.Loaded;

    private static SceneSet Set => World.Current.Scenes;

    private static IEnumerable<SceneObject> Roots => Set.Loaded.Append(Set.Lasting).SelectMany(scene => scene.Roots);

    public static Scene? Find(string name) => Set.Loaded.Find(scene => scene.Name == name);

    /// <summary>Adds an empty scene beside the others.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        Set.Loaded.Add(scene);
        return scene;
    }

    /// <summary>Destroys a scene's objects at once. The launch scene takes over if it was the active one.</summary>
    public static void UnloadNow(Scene scene)
    {
        if (scene == Launch)
            throw new ArgumentException("The launch scene stays loaded.");
        if (Set.Active == scene)
            Set.Active = Launch;
        scene.Unload();
        Set.Loaded.Remove(scene);
    }

    /// <summary>Finds an active object by name, or by a path "a/b" that may start at any depth.</summary>
    public static SceneObject? FindObject(string path)
    {
        string[] parts = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(node => node.Name == parts[0])
            .Select(node => node.Find(parts.ElementAtOrDefault(1))?.SceneObject)
            .FirstOrDefault(found => found is { IsActiveInHierarchy: true });
    }

    public static SceneObject? FindTagged(string tag) => FindAllTagged(tag).FirstOrDefault();

    /// <summary>The active objects with a tag, in tree order.</summary>
    public static SceneObject[] FindAllTagged(string tag) =>
        [.. FindAll<Transform>().Select(node => node.SceneObject).Where(found => found.Tag == tag)];

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.IsActive)
        .Select(root => root.GetComponentInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    /// <summary>Every component of a class or interface, in tree order.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        using var _ = ScratchList<T>.Borrow(out var found);
        foreach (var root in Roots.Where(root => includeInactive || root.IsActive))
            root.CollectComponents(found, includeInactive);
        return [.. found];
    }
}
