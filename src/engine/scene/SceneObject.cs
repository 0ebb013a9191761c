namespace Veloria.Engine;

/// <summary>
/// A named node of the scene graph that carries components. A tree that is in no scene is a template: its hooks
/// never run.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _isDying;

    /// <summary>Makes an empty object under a parent or, without one, at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(new Transform(), name) => Place(parent);

    private SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "";

    /// <summary>One of <see cref="Layers"/>, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Marks an object as plumbing that lists of objects may leave out. It changes nothing else.</summary>
    public bool IsHidden { get; set; }

    /// <summary>This object's own flag, whatever its parents say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether this and all its parents are active, and in a scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject.HomeScene;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set only on the top objects of a scene.</summary>
    private Scene? HomeScene { get; set; }

    /// <summary>Makes an object whose transform is of a special kind, such as a widget's rectangle.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Transform, new()
    {
        var transform = new T();
        new SceneObject(transform, name).Place(parent);
        return transform;
    }

    /// <summary>Makes an object in no scene. It needs no world, and comes to life if put under a live parent.</summary>
    public static SceneObject CreateTemplate(string name, Type? transformType = null) =>
        new(transformType is null ? new Transform() : (Transform)FieldSchema.NewInstance(transformType), name);

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => Activate(Attach(new T()));

    /// <summary>Adds a component and fills it in before its creation hook runs.</summary>
    public T AddComponent<T>(Action<T> setUp) where T : Component, new()
    {
        var component = Attach(new T());
        setUp(component);
        return Activate(component);
    }

    public Component AddComponent(Type type) => Activate(Attach((Component)FieldSchema.NewInstance(type)));

    /// <summary>Lets this object outlast its scene. It becomes a top object.</summary>
    public void KeepAcrossScenes() => MoveToScene(World.Current.Scenes.Lasting);

    public void MoveToScene(Scene scene)
    {
        Transform.SetParent(null);
        SetHomeScene(scene);
        RefreshActivity();
    }

    /// <summary>Destroys this with its components and children. All are disabled before any hears of its end.</summary>
    public override void DestroyNow()
    {
        if (_isDying)
            return;
        _isDying = true;
        RefreshActivity();

        using var _ = ScratchList<Component>.Borrow(out var components);
        CollectComponents(components, includeInactive: true);
        foreach (var component in components)
        {
            // An earlier hook may have rescued a child by moving it elsewhere.
            if (component.Transform.IsWithin(Transform))
                component.NotifyDestruction();
        }

        MarkDestroyed();
        Transform.Detach();
        SetHomeScene(null);
    }

    internal void Remove(Component component) => _components.Remove(component);

    internal void SetHomeScene(Scene? scene)
    {
        HomeScene?.Remove(this);
        HomeScene = scene;
        scene?.Add(this);
    }

    /// <summary>Brings the subtree's activity up to date, and only then runs the hooks that follow from it.</summary>
    internal void RefreshActivity()
    {
        bool active = ShouldBeActive();
        if (active == IsActiveInHierarchy)
            return;

        using var _ = ScratchList<Component>.Borrow(out var affected);
        SpreadActivity(affected);
        if (active)
        {
            HookScheduler.Wake(affected);
            return;
        }

        foreach (var component in affected)
        {
            component.StopRoutines();
            component.SyncRunning();
        }
    }

    internal void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive() == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(affected);
    }

    private bool ShouldBeActive() =>
        IsActive && !_isDying && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? HomeScene is not null);

    private void Place(Transform? parent)
    {
        if (parent is null)
            MoveToScene(Scenes.Active);
        else
            Transform.SetParent(parent, keepWorldPose: false);
    }

    private T Attach<T>(T component) where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    private static T Activate<T>(T component) where T : Component
    {
        component.CreateIfDue();
        component.SyncRunning();
        return component;
    }

    private void MarkDestroyed()
    {
        _isDying = IsDestroyed = true;
        foreach (var component in _components)
            component.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }
}
