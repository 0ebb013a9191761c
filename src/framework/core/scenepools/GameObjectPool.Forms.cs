/*
 * Forwards each call to the forms in the other half of the class that work on scene objects, so
 * the pool's dictionaries are keyed by objects and never by components. The Spawn forms fill in a
 * missing parent, position or rotation and end in the one that takes all four arguments. Where a
 * component is wanted back, it is looked up on the copy.
 */
namespace Foundation;

// The shorter forms of Spawn, and the forms whose template is a component: it stands for the object that carries it.
public sealed partial class GameObjectPool
{
    public static SceneObject Spawn(SceneObject template, Transform? parent = null, Vector3 position = default) =>
        Spawn(template, parent, position, Quaternion.Identity);

    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion? rotation = null) =>
        Spawn(template, null, position, rotation ?? Quaternion.Identity);

    /// <summary>
    /// Relies on the copy still carrying a T, as the template's object does; if it were removed
    /// from a parked copy, the result would be null despite the return type.
    /// </summary>
    public static T Spawn<T>(T template, Transform? parent, Vector3 position, Quaternion rotation)
        where T : Component => Spawn(template.SceneObject, parent, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(T template, Transform? parent = null, Vector3 position = default) where T : Component =>
        Spawn(template, parent, position, Quaternion.Identity);

    public static T Spawn<T>(T template, Vector3 position, Quaternion? rotation = null) where T : Component =>
        Spawn(template, null, position, rotation ?? Quaternion.Identity);

    /// <summary>
    /// The template must not be null here, because its object is read before the main form can
    /// check it.
    /// </summary>
    public static void CreatePool(Component template, int initialPoolSize) =>
        CreatePool(template.SceneObject, initialPoolSize);

    public static void Recycle(Component copy) => Recycle(copy.SceneObject);

    /// <summary>
    /// Parks the copy under the given template even if it was never recorded as spawned, making the
    /// pool if there is none. The form above destroys an unrecorded copy instead.
    /// </summary>
    public static void Recycle(Component copy, Component template) => Recycle(copy.SceneObject, template.SceneObject);

    public static bool IsSpawned(Component copy) => IsSpawned(copy.SceneObject);

    public static void RecycleAll(Component template) => RecycleAll(template.SceneObject);

    public static int CountPooled(Component template) => CountPooled(template.SceneObject);

    /// <summary>
    /// Walks the spawned copies of all templates to count those of this one, so the cost grows with
    /// everything that is out.
    /// </summary>
    public static int CountSpawned(Component template) => CountSpawned(template.SceneObject);

    public static List<T> GetPooled<T>(T template, List<T>? list, bool appendList) where T : Component =>
        Fill(list, appendList, ComponentsOf<T>(Parked(template.SceneObject) ?? []));

    public static List<T> GetSpawned<T>(T template, List<T>? list, bool appendList) where T : Component =>
        Fill(list, appendList, ComponentsOf<T>(Spawned(template.SceneObject)));

    public static void DestroyPooled(Component template) => DestroyPooled(template.SceneObject);

    public static void DestroyAll(Component template) => DestroyAll(template.SceneObject);

    /// <summary>
    /// OfType drops the nulls of copies without a T. With 3 parked copies, one of them lacking it,
    /// GetPooled gives 2 while CountPooled gives 3.
    /// </summary>
    private static IEnumerable<T> ComponentsOf<T>(IEnumerable<SceneObject> copies) where T : Component =>
        copies.Select(copy => copy.GetComponent<T>()).OfType<T>();
}
