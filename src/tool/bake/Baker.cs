using System.Reflection;

namespace Veloria.Tool;

/// <summary>How a bake ended: with problems and the old output in place, or with a current package.</summary>
internal sealed record BakeResult(IReadOnlyList<string> Problems, bool WasUpToDate = false)
{
    /// <summary>What `./tool bake` ends with, which `./run` reads.</summary>
    public int ExitCode => Problems.Count == 0 ? 0 : BakeCommand.ProblemsExitCode;
}

/// <summary>Turns the content folder into the package that the game loads.</summary>
internal sealed class Baker(string sourceFolder, string packageFolder)
{
    /// <summary>A step's source that is the whole content folder.</summary>
    private const string AllContent = "";

    /// <summary>
    /// In order. A step sees all that the earlier ones built through <see cref="Bake.Assets"/>, keeps slow results in
    /// <see cref="Bake.Cache"/> and adds what it makes to <see cref="Bake.Package"/>. Its source, a folder of the
    /// content or all of it, is where a fault is reported that names no place of its own.
    /// </summary>
    private static readonly (string Name, string Source, Action<Bake> Run)[] Steps =
    [
        ("sources", AllContent, bake => bake.ReadSources()),
        ("tables", "tables", bake => new TableBaker(bake).Run()),
        ("what the code needs", AllContent, GameNeeds.Check),
        ("assets", AllContent, bake => bake.Assets.BuildAll()),
        ("levels", LevelBaker.Folder, bake => new LevelBaker(bake).Run()),
        ("asset paths", AllContent, bake => bake.Package.CheckMentions(bake.Problems)),
        ("revive points", LevelBaker.Folder, bake => new ReviveRecorder(bake).Run()),
    ];

    /// <summary>Where the classes that content names are looked for.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } =
        [typeof(Component).Assembly, typeof(Foundation.TableRow).Assembly, typeof(VL2.Language_languagetable).Assembly];

    /// <summary>Told each step's name as it ends.</summary>
    public Action<string>? Progress { get; init; }

    public BakeScope Scope { get; init; } = new();

    private string StampFile => packageFolder + ".stamp";

    public BakeResult Run(bool force = false)
    {
        // A file given beside the content is named where it was given, not where a file of the content would be.
        SourceFile[] files =
        [
            .. SourceFile.ReadAll(sourceFolder),
            .. Scope.ExtraContent is { } extra
                ? SourceFile.ReadAll(extra, Path.TrimEndingDirectorySeparator(extra))
                : [],
        ];
        if (!force && IsUpToDate(files))
            return new BakeResult([], WasUpToDate: true);

        var bake = new Bake(files, new BakeCache(packageFolder + ".cache"), Assemblies) { Scope = Scope };
        foreach ((string name, string source, Action<Bake> run) in Steps)
        {
            bake.Problems.Guard(() => run(bake), new Place(source, 0));
            Progress?.Invoke(name);
        }

        if (bake.Problems.Count == 0 && bake.Problems.Guard(() => Publish(bake), new Place(AllContent, 0)))
        {
            File.WriteAllLines(StampFile, [Stamp(files), .. bake.Unrecorded.Select(level => $"{level.Entry.Id}")]);
            bake.Cache.Prune();
            Progress?.Invoke("package");
        }

        return new BakeResult([.. bake.Problems.Lines]);
    }

    /// <summary>The stamp file holds the stamp, and then the ids of the levels that have yet to be recorded.</summary>
    private bool IsUpToDate(SourceFile[] files) =>
        File.Exists(StampFile) && File.ReadAllLines(StampFile) is [var stamp, .. var unrecorded]
        && stamp == Stamp(files) && !unrecorded.Select(int.Parse).Any(Scope.Records);

    /// <summary>Stands for the sources, the code and the output, so that damage is mended too.</summary>
    private string Stamp(SourceFile[] files) => BakeCache.Hash(string.Join('\n', [
        .. Assemblies.Append(typeof(Baker).Assembly).Select(assembly => $"{assembly.ManifestModule.ModuleVersionId}"),
        .. files.Concat(Directory.Exists(packageFolder) ? SourceFile.ReadAll(packageFolder) : [])
            .Select(file => $"{file.Name} {file.Hash}"),
    ]));

    /// <summary>Writes beside the old package and swaps, so that an interrupted bake leaves no mixture.</summary>
    private void Publish(Bake bake)
    {
        string staging = packageFolder + ".new";
        Delete(staging);
        bake.WriteTo(staging);
        Delete(packageFolder);
        Directory.Move(staging, packageFolder);
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
