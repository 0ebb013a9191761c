namespace Veloria.Engine;

/// <summary>
/// Resources that ship with the application and are there before any bundle is, by path without extension.
/// </summary>
/// <remarks>
/// They lie in one bundle of the package folder, the launch scene among them, and are never unloaded.
/// </remarks>
public static class BuiltIn
{
    public const string FileName = "builtin.dat";

    /// <summary>
    /// Null when there is no such resource of that class. A component class finds a template's root component.
    /// </summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        var assets = World.Current.Assets;
        var found = assets.Supplied.GetValueOrDefault(path) ?? assets.BuiltIn?.Load(path);
        return found as T ?? (found as SceneObject)?.GetComponent<T>();
    }

    public static Operation<EngineObject> LoadAsync(string path) => Operation.NextFrame(() => Load<EngineObject>(path));

    /// <summary>Adds a resource, or covers a baked one, for the life of this world.</summary>
    public static void Supply(string path, EngineObject resource) => World.Current.Assets.Supplied[path] = resource;
}
