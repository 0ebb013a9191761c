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

    /// <summary>Extra content never gets into the package that players load.</summary>
    public string PackageFolder => ExtraContent is null ? Repository.Package : Repository.Package + "-extra";

    public bool Records(int levelId) => RecordOnly?.Contains(levelId) ?? true;
}
