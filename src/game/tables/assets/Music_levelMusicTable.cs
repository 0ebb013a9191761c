/*
 * Describes one music entry as data without behaviour; the class name also decides which asset
 * LoadOrGet loads.
 */
namespace VL2;

/// <summary>A piece of music.</summary>
public sealed class Music_levelMusicTable : TableRow
{
    public const string DataTableName = nameof(Music_levelMusicTable);

    public string? Notes { get; private set; }
    public string? ResourceName { get; private set; }
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }
}
