using System.IO;

namespace Veloria.Engine;

public static partial class Scenes
{
    /// <summary>The ending of a scene's asset path.</summary>
    public const string FileExtension = ".scene";

    /// <summary>
    /// Fills the launch scene from the built-in resources, in place of all that is loaded but lasting objects.
    /// </summary>
    /// <returns>False, with nothing changed, when the package has no readable launch scene.</returns>
    public static bool LoadLaunch()
    {
        if (BuiltIn.Load<SceneAsset>(LaunchName) is not { } stored)
            return false;
        foreach (var scene in Loaded.Skip(1).ToArray())
            UnloadNow(scene);
        Launch.DestroyContents();
        stored.InstantiateInto(Launch);
        return true;
    }

    /// <summary>Does <see cref="LoadLaunch"/> at the start of the next frame, so that a hook may ask for it.</summary>
    public static void ReloadLaunch() => World.Current.Post(() => LoadLaunch());

    /// <summary>Adds a scene of an open bundle beside the loaded ones. Its name is the last part of its path.</summary>
    public static Operation<Scene> LoadAsync(string pathWithoutExtension) => Operation.NextFrame(() =>
    {
        if (World.Current.Assets.FindScene(pathWithoutExtension) is not { } stored)
            return null;
        var scene = Create(Path.GetFileName(pathWithoutExtension));
        stored.InstantiateInto(scene);
        return scene;
    });

    /// <returns>Null when no scene of that name is loaded, or it is the launch scene.</returns>
    public static Operation? UnloadAsync(string name) => Find(name) is { } scene && scene != Launch
        ? Operation.NextFrame(() =>
        {
            UnloadNow(scene);
            return scene;
        })
        : null;
}
