/*
 * Carries the text of one entry as a separate column per language, any of which may be null.
 * LoadOrGet derives the asset from the class name, so renaming the class changes the asset that is
 * looked for.
 */
namespace VL2;

/// <summary>One text of the game in every language.</summary>
public sealed class Language_languagetable : TableRow
{
    public const string DataTableName = nameof(Language_languagetable);

    public string? Notes { get; private set; }
    public string? English { get; private set; }
    public string? Spanish { get; private set; }
    public string? ChineseSimplified { get; private set; }
    public string? ChineseTraditional { get; private set; }
    public string? Japanese { get; private set; }
    public string? French { get; private set; }
    public string? German { get; private set; }
    public string? Italian { get; private set; }
    public string? Dutch { get; private set; }
    public string? Russian { get; private set; }
    public string? Korean { get; private set; }
}
