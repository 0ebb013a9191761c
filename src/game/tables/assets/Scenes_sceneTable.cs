namespace VL2;

/// <summary>A scene that the game can switch to.</summary>
public sealed class Scenes_sceneTable : TableRow
{
    public const string DataTableName = nameof(Scenes_sceneTable);

    public string? Notes { get; private set; }
    public string? AssetName { get; private set; }
    public int IsGameLevel { get; private set; }

    /// <summary>1: it ships with the game and needs no download.</summary>
    public int IsBuiltin { get; private set; }

    /// <summary>0 shows its level as in preparation.</summary>
    public int IsInVersion { get; private set; }
}
