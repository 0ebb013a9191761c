/*
 * Lets a single id stand for several goods and their amounts, as shop products and login awards
 * do.
 */
namespace VL2;

/// <summary>A bundle of goods.</summary>
public sealed class GoodsTeam_goodsTeamTable : TableRow
{
    public const string DataTableName = nameof(GoodsTeam_goodsTeamTable);

    public string? Note { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }
    /// <summary>
    /// Matched by position with GoodsCount, so a change of order or length here needs the same
    /// there.
    /// </summary>
    [RowId(nameof(Goods_goodsTable))] public string? GoodsIds { get; private set; }

    /// <summary>One amount for each of <see cref="GoodsIds"/>.</summary>
    public string? GoodsCount { get; private set; }

    public int IconId { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
}
