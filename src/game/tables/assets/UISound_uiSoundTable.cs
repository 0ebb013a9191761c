/*
 * Describes one sound as a table row, which other tables name by id, as Instrument_table does in
 * SoundID.
 */
namespace VL2;

/// <summary>A sound of the screens.</summary>
public sealed class UISound_uiSoundTable : TableRow
{
    public const string DataTableName = nameof(UISound_uiSoundTable);

    public string? Notes { get; private set; }
    public string? ResourceName { get; private set; }
    public int Priority { get; private set; }
    public float Volume { get; private set; }
}
