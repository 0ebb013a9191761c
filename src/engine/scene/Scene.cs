namespace Veloria.Engine;

/// <summary>A set of top objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Brings template trees to life in one go: every creation hook finds all of them in place.</summary>
    public void Populate(IEnumerable<SceneObject> templates)
    {
        using var _ = ScratchList<Component>.Borrow(out var awakened);
        foreach (var root in templates)
        {
            root.Transform.SetParent(null, keepWorldPose: false);
            root.SetHomeScene(this);
            root.SpreadActivity(awakened);
        }

        HookScheduler.Wake(awakened);
    }

    internal void Add(SceneObject root) => _roots.Add(root);

    internal void Remove(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));

    internal void DestroyContents()
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.Scene == this && root.Transform.Parent is null)
                root.DestroyNow();
        }
    }

    internal void Unload()
    {
        DestroyContents();
        // Once more, for whatever the destruction hooks moved to the top of the scene.
        DestroyContents();
        IsLoaded = false;
    }
}
