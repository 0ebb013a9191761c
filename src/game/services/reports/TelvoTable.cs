/*
 * Holds the table names that TelvoUtils passes to ReportTelvo beside each row. The values are what
 * counts, and some differ from their constants' names.
 */
namespace VL2;

/// <summary>The names of the reporting service's tables.</summary>
public static class TelvoTable
{
    public const string veloria2_games_openshow = "veloria2_games_openshow";
    public const string veloria2_games_levelnum = "veloria2_games_levelnum";
    public const string veloria2_games_pageshow = "veloria2_games_pageshow";
    public const string veloria2_games_ads = "veloria2_games_ads";
    public const string veloria2_games_dayscore = "veloria2_games_dayscore";
    /// <summary>
    /// The value ends in "new", unlike the constant; Runningtime below does the same.
    /// </summary>
    public const string veloria2_games_gamefiller = "veloria2_games_gamefillernew";
    public const string veloria2_games_Unlock = "veloria2_games_unlock";
    /// <summary>
    /// Keeps its capital M in the value, where Unlock's value is all lower case.
    /// </summary>
    public const string veloria2_games_Mission = "veloria2_games_Mission";
    public const string veloria2_games_currency = "veloria2_games_currency";
    public const string veloria2_games_neigou = "veloria2_games_neigou";
    public const string veloria2_games_Runningtime = "veloria2_games_runningtimenew";
}
