namespace Veloria.Engine;

/// <summary>The objects that the world holds now, and a measure of the memory each takes.</summary>
public static class LoadedObjects
{
    // What an object costs beyond its own data: its header, its name and the engine's lists that hold it.
    private const long ObjectOverhead = 64;

    /// <summary>
    /// Every object of a kind: the assets and templates decoded from the bundles, and what the scenes hold, active or
    /// not. Each object once.
    /// </summary>
    public static List<T> FindAll<T>() where T : EngineObject
    {
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        var found = new List<T>();
        var assets = World.Current.Assets;
        IEnumerable<BundleFile> bundles = assets.BuiltIn is { } builtIn ? [builtIn, .. assets.OpenBundles] : assets.OpenBundles;
        foreach (var entry in bundles.SelectMany(bundle => bundle.Entries))
        {
            foreach (var decoded in entry.Decoded)
                Note(decoded);
        }

        foreach (var supplied in assets.Supplied.Values)
            Note(supplied);
        foreach (var node in Scenes.FindAll<Transform>(includeInactive: true))
        {
            Note(node.SceneObject);
            foreach (var component in node.SceneObject.Components)
                Note(component);
        }

        return found;

        void Note(EngineObject candidate)
        {
            if (candidate is T match && !candidate.IsDestroyed && seen.Add(candidate))
                found.Add(match);
        }
    }

    /// <summary>Bytes, counting the pixels, vertices and samples an asset keeps.</summary>
    public static long SizeOf(EngineObject target) => ObjectOverhead + target switch
    {
        Texture texture => (long)texture.Width * texture.Height * Texture.BytesPerPixel,
        Mesh mesh => mesh.Positions.Length * 12L + mesh.Normals.Length * 12L + mesh.Colors.Length * 16L
            + mesh.Uvs.Length * 8L + mesh.Glow.Length * 4L + mesh.Indices.Length * 4L,
        Sound sound => sound.Data.LongLength,
        Font font => font.Glyphs.Length * 48L,
        Clip => 256,
        SceneObject scene => scene.Components.Count * 8L + scene.Name.Length * 2L,
        _ => 0,
    };
}
