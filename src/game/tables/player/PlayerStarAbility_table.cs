/*
 * Pairs a minimum star level with an ability number and a description, held as a language row id
 * that Localised.Text can resolve.
 */
namespace VL2;

/// <summary>An ability that a star level unlocks.</summary>
public sealed class PlayerStarAbility_table : TableRow
{
    public const string DataTableName = nameof(PlayerStarAbility_table);

    public string? Note { get; private set; }
    public int AblilityNum { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
    public int MinStarLevel { get; private set; }
}
