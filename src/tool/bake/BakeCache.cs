using System.IO.Hashing;
using System.Text;

namespace Veloria.Tool;

/// <summary>Keeps the results of slow steps between bakes, each under a key of all that it depends on.</summary>
internal sealed class BakeCache(string folder)
{
    private readonly HashSet<string> _used = [];

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public bool Holds(string key) => File.Exists(FileOf(key));

    /// <summary>The baker's own code is part of every key; a step that runs game code adds that to its key.</summary>
    public byte[] Get(string key, Func<byte[]> make)
    {
        string file = FileOf(key);
        _used.Add(file);
        if (File.Exists(file))
            return File.ReadAllBytes(file);

        byte[] made = make();
        Directory.CreateDirectory(folder);
        string unfinished = $"{file}.{Environment.ProcessId}";
        File.WriteAllBytes(unfinished, made);
        File.Move(unfinished, file, overwrite: true);
        return made;
    }

    /// <summary>Drops what this bake did not ask for.</summary>
    public void Prune()
    {
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder).Except(_used) : [])
            File.Delete(file);
    }

    private string FileOf(string key) =>
        Path.Combine(folder, Hash($"{typeof(BakeCache).Module.ModuleVersionId} {key}"));
}
