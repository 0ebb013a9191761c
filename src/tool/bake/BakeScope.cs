namespace Veloria.Tool;

/// <summary>What a bake covers. Left as it is, that is the game's own content with every level recorded.</summary>
internal sealed record BakeScope
{
    /// <summary>Only these levels are played for their revive snapshots; others have theirs if cached.</summary>
    public int[]? RecordOnly { get; init; }

    /// <summary>A folder laid out like `content`, which is baked together with it.</summary>
    public string? ExtraContent { get; init; }

    /// <summary>False for a sample of content, which need not hold every table and row that the code reads.</summary>
    public bool IsWholeGame { get; init; } = true;

    /// <summary>A level whose track is laid several times over, to see whether length costs anything.</summary>
    public (int LevelId, int Count)? Laps { get; init; }

    /// <summary>Neither extra content nor laps ever get into the package that players load.</summary>
    public string PackageFolder =>
        Repository.Package + (Laps is { } laps ? $"-laps-{laps.LevelId}" : ExtraContent is null ? "" : "-extra");

    public int LapsOf(int levelId) => Laps is { } laps && laps.LevelId == levelId ? laps.Count : 1;

    public bool Records(int levelId) => RecordOnly?.Contains(levelId) ?? true;
}
