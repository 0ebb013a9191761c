namespace VL2;

/// <summary>A screen and how it opens, keyed by form id.</summary>
public sealed class UIForms_uiformTable : TableRow
{
    public const string DataTableName = nameof(UIForms_uiformTable);

    public string? Notes { get; private set; }
    public string? AssetName { get; private set; }
    public string? UiGroupName { get; private set; }
    public int AllowMultiInstance { get; private set; }
    public int PauseCoveredUIForm { get; private set; }
}
