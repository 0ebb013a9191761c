using System.Reflection;

namespace Veloria.Tool;

/// <summary>How a bake ended: with problems and the old output in place, or with a current package.</summary>
internal sealed record BakeResult(IReadOnlyList<string> Problems, bool WasUpToDate = false);

/// <summary>Turns the content folder into the package that the game loads.</summary>
internal sealed class Baker(string sourceFolder, string packageFolder)
{
    /// <summary>
    /// In order. A step sees all that the earlier ones built through <see cref="Bake.Assets"/>, keeps slow results in
    /// <see cref="Bake.Cache"/> and adds what it makes to <see cref="Bake.Package"/>.
    /// </summary>
    private static readonly (string Name, Action<Bake> Run)[] Steps =
    [
        ("sources", bake => bake.ReadSources()),
        ("tables", bake => new TableBaker(bake).Run()),
        ("assets", bake => bake.Assets.BuildAll()),
        ("levels", bake => new LevelBaker(bake).Run()),
        ("asset paths", bake => bake.Package.CheckMentions(bake.Problems)),
    ];

    /// <summary>Where the classes that content names are looked for.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } =
        [typeof(Component).Assembly, typeof(Foundation.TableRow).Assembly, typeof(VL2.Language_languagetable).Assembly];

    /// <summary>Told each step's name as it ends.</summary>
    public Action<string>? Progress { get; init; }

    private string StampFile => packageFolder + ".stamp";

    public BakeResult Run(bool force = false)
    {
        SourceFile[] files = SourceFile.ReadAll(sourceFolder);
        if (!force && File.Exists(StampFile) && File.ReadAllText(StampFile) == Stamp(files))
            return new BakeResult([], WasUpToDate: true);

        var bake = new Bake(files, new BakeCache(packageFolder + ".cache"), Assemblies);
        foreach ((string name, Action<Bake> run) in Steps)
        {
            bake.Problems.Guard(() => run(bake));
            Progress?.Invoke(name);
        }

        if (bake.Problems.Count == 0 && bake.Problems.Guard(() => Publish(bake)))
        {
            File.WriteAllText(StampFile, Stamp(files));
            bake.Cache.Prune();
            Progress?.Invoke("package");
        }

        return new BakeResult([.. bake.Problems.Lines]);
    }

    /// <summary>Stands for the sources, the code and the output, so that damage is mended too.</summary>
    private string Stamp(SourceFile[] files) => BakeCache.Hash(string.Join('\n', [
        .. Assemblies.Append(typeof(Baker).Assembly).Select(assembly => $"{assembly.ManifestModule.ModuleVersionId}"),
        .. files.Concat(Directory.Exists(packageFolder) ? SourceFile.ReadAll(packageFolder) : [])
            .Select(file => $"{file.Name} {file.Hash}"),
    ]));

    /// <summary>Writes beside the old package and swaps, so that an interrupted bake leaves no mixture.</summary>
    private void Publish(Bake bake)
    {
        Dictionary<string, byte[]> files = PackageWriter.Write(bake.Package);
        files[LevelIndex.FileName] = LevelIndex.Write(bake.Levels.Select(level => level.Entry));
        string staging = packageFolder + ".new";
        Delete(staging);
        foreach ((string name, byte[] bytes) in files)
        {
            string path = Path.Combine(staging, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        Delete(packageFolder);
        Directory.Move(staging, packageFolder);
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
