/*
 * Holds what the game's code expects of the baked tables, in two forms. AssetColumns is data for
 * TableBaker, which looks up each row's class and mentions the assets its cells name; a class
 * without an entry gives an empty sequence. Check compares start-up tables and constants with the
 * ids in bake.Rows, so it has to run after the tables have been written.
 */
using System.Reflection;
using VL2;
using static VL2.AssetUtility;

namespace Veloria.Tool;

/// <summary>What the game's code takes for granted of its tables.</summary>
internal static class GameNeeds
{
    /// <summary>
    /// Stands in the reports of Check, where what is missing has no source line of its own.
    /// </summary>
    private static readonly Place Tables = new("tables", 1);

    /// <summary>
    /// Each public static int of the class on the left must be the id of a row in the table on the
    /// right.
    /// </summary>
    private static readonly (Type Constants, string Table)[] NamedRows =
    [
        (typeof(TextId), nameof(Language_languagetable)),
        (typeof(SoundId), nameof(UISound_uiSoundTable)),
    ];

    /// <summary>By row class, the columns that name an asset, with the path that the game makes of the name.</summary>
    public static ILookup<Type, (string Column, Func<string, string> PathOf)> AssetColumns { get; } =
        new (Type Row, string Column, Func<string, string> PathOf)[]
        {
            (typeof(Levels_levelTable), nameof(Levels_levelTable.LevelScriptable), GetLevelDataAsset),
            (typeof(Music_levelMusicTable), nameof(Music_levelMusicTable.ResourceName), GetMusicAsset),
            (typeof(UISound_uiSoundTable), nameof(UISound_uiSoundTable.ResourceName), GetUISoundAsset),
            (typeof(Instrument_table), nameof(Instrument_table.IconId), GetGameIconAsset),
            (typeof(Goods_goodsTable), nameof(Goods_goodsTable.IconId), GetGameIconAsset),
            (typeof(GoodsTeam_goodsTeamTable), nameof(GoodsTeam_goodsTeamTable.IconId), GetGameIconAsset),
            (typeof(Shops_shopTable), nameof(Shops_shopTable.IconId), GetGameIconAsset),
            (typeof(ExchangeStore_table), nameof(ExchangeStore_table.IconID), GetGameIconAsset),
            (typeof(PlayerStarLevel_table), nameof(PlayerStarLevel_table.PlayerIcon), GetGameIconAsset),
            (typeof(PlayerStarLevel_table), nameof(PlayerStarLevel_table.PlayerStageAvatar), GetPlayerAsset),
        }.ToLookup(link => link.Row, link => (link.Column, link.PathOf));

    /// <summary>Reports the start-up tables that are missing, and the rows that a constant names in vain.</summary>
    public static void Check(Bake bake)
    {
        // A bake of less than the whole game may leave tables out, which would be reported here as
        // missing.
        if (!bake.Scope.IsWholeGame)
            return;
        foreach (Type table in PreloadProcedure.StartUpTables.Where(table => !bake.Rows.Has(table.Name)))
            bake.Problems.Add(Tables, $"the game cannot start without the table {table.Name}");
        // A table that was not baked is passed over, as otherwise every constant of its class
        // would be reported for that one cause.
        foreach ((Type constants, string table) in NamedRows.Where(named => bake.Rows.Has(named.Table)))
        {
            foreach (FieldInfo constant in constants.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // Constants of other types than int are skipped.
                if (constant.GetValue(null) is int id && !bake.Rows.Has(table, id))
                    bake.Problems.Add(Tables, $"{table} has no row {id} for {constants.Name}.{constant.Name}");
            }
        }
    }
}
