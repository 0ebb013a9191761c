namespace Foundation;

/// <summary>Makes the scene objects that host services for the rest of the process.</summary>
internal static class LastingObject
{
    public static SceneObject Create(string name)
    {
        var host = new SceneObject(name);
        host.KeepAcrossScenes();
        return host;
    }
}
