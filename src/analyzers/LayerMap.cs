using System.IO;

namespace Veloria.Analyzers;

/// <summary>One layer of an assembly; a higher rank is further from the bottom.</summary>
public sealed class Layer(string name, int rank)
{
    public string Name { get; } = name;

    public int Rank { get; } = rank;
}

/// <summary>
/// The layers of an assembly, read from a text file that lies at the root of its source folder. Each line names a
/// layer and the folders in it, from the bottom up: <c>data: data player/store</c>. A file belongs to the layer of the
/// longest folder that holds it. Lines starting with <c>#</c> are comments.
/// </summary>
public sealed class LayerMap
{
    private readonly string root;
    private readonly List<(string Folder, Layer Layer)> folders = [];

    private LayerMap(string root) => this.root = root;

    public IReadOnlyList<Layer> Layers { get; private set; } = [];

    public static LayerMap Parse(string path, string text)
    {
        var map = new LayerMap(Normalise(Path.GetDirectoryName(path) ?? "") + "/");
        var layers = new List<Layer>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;

            int colon = line.IndexOf(':');
            if (colon <= 0)
                throw new FormatException($"{path}({i + 1}): write a layer as 'name: folder folder ...'");

            var layer = new Layer(line.Substring(0, colon).Trim(), layers.Count);
            if (layers.Exists(l => l.Name == layer.Name))
                throw new FormatException($"{path}({i + 1}): the layer '{layer.Name}' is named twice");
            layers.Add(layer);

            string[] names = line.Substring(colon + 1).Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            foreach (string folder in names)
            {
                string name = folder.Trim('/');
                if (map.folders.Exists(f => f.Folder == name))
                    throw new FormatException($"{path}({i + 1}): the folder '{name}' is in two layers");
                map.folders.Add((name, layer));
            }
        }

        map.folders.Sort((a, b) => b.Folder.Length.CompareTo(a.Folder.Length));
        map.Layers = layers;
        return map;
    }

    /// <summary>Whether a source file lies under the root, outside the build's own output.</summary>
    public bool Contains(string path)
    {
        string relative = Relative(path);
        return relative != path && !relative.StartsWith("obj/", StringComparison.Ordinal)
            && !relative.StartsWith("bin/", StringComparison.Ordinal);
    }

    public Layer? LayerOf(string path)
    {
        if (!Contains(path))
            return null;

        string relative = Relative(path);
        foreach ((string folder, Layer layer) in folders)
        {
            if (relative.StartsWith(folder + "/", StringComparison.Ordinal))
                return layer;
        }

        return null;
    }

    /// <summary>The folder of the map that holds a file, or the file's own folder where none does.</summary>
    public string FolderOf(string path)
    {
        string relative = Relative(path);
        foreach ((string folder, Layer _) in folders)
        {
            if (relative.StartsWith(folder + "/", StringComparison.Ordinal))
                return folder;
        }

        int slash = relative.LastIndexOf('/');
        return slash < 0 ? "." : relative.Substring(0, slash);
    }

    public string Relative(string path)
    {
        string normal = Normalise(path);
        return normal.StartsWith(root, StringComparison.Ordinal) ? normal.Substring(root.Length) : path;
    }

    private static string Normalise(string path) => path.Replace('\\', '/');
}
