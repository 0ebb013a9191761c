using System.Text;
using System.Text.Json;

namespace VL2;

/// <summary>
/// How many items each list of the server's copy of the player can hold: what its table allows, or the device itself
/// holds, with room for what this game's tables do not know; a list that the copy does not name, no more than the
/// longest of those. A copy is measured before it is read, for every item that is read becomes records of its own: a
/// reply at its cap lists millions of items, where a player has a few dozen.
/// </summary>
public static class ServerCopyLists
{
    // Rows that this game's tables lack and a sound copy may still hold: levels of retired versions, which the server
    // keeps, and the rows of a newer build that posted the copy. A thousand records cost a megabyte or so.
    private const int UnknownRows = 1024;

    // Crowns or diamonds of one level beyond the most that any level here has, for a newer build's levels. Each level
    // may have them, so this room is small.
    private const int UnknownMarks = 64;

    // Paths name a list by the keys that lead to it, items sharing their list's path; they lie at most two keys deep,
    // and deeper values are not followed.
    private const char Separator = '.';

    // In characters: enough of a path to find it in the copy. A path is made of the server's own keys, which may be
    // long or hold line breaks of their own.
    private const int ShownPathLength = 64;

    private static (string Path, string Items, int Most)[] ListsOf(PlayerDataModule device)
    {
        var goodsAndLevels = device.PlayerAllLocalData;
        var levels = Tables.Rows<Levels_levelTable>();
        return
        [
            ("assertDataList", "goods", Most<Goods_goodsTable>(goodsAndLevels.assertDataList.Count)),
            ("levelDataList", "levels", Most<Levels_levelTable>(goodsAndLevels.levelDataList.Count)),
            ("levelDataList.crownCollect", "crowns", UnknownMarks + Math.Max(
                levels.Select(row => row.Crowns).DefaultIfEmpty().Max(),
                goodsAndLevels.levelDataList.Select(level => level.CrownCollect.Count).DefaultIfEmpty().Max())),
            ("levelDataList.diamondsCollect", "diamonds", UnknownMarks + Math.Max(
                levels.Select(row => row.Diamonds).DefaultIfEmpty().Max(),
                goodsAndLevels.levelDataList.Select(level => level.DiamondsCollect.Count).DefaultIfEmpty().Max())),
            ("instrumentDataList", "instruments",
                Most<Instrument_table>(device.PlayerInstrumentLocalData.m_InstrumentList.Count)),
            ("messionDataList", "missions", Most<PlayerMission_table>(device.MessionData.missionLocalData.Count)),
            ("propertyData.playerGoodsRecordData", "goods totals",
                Most<Goods_goodsTable>(device.PropertyLocalData.PlayerGoodsRecordData.Count)),
            ("sequenceLoginData.m_getAwardRecord", "login days",
                Most<SequenceLoginAward_table>(device.SequenceLoginData.m_getAwardRecord.Count)),
            ("levelSeriesData.levelSeriesDatas", "level series",
                Most<LevelSeries_table>(device.PlayerLocalLevelSeriesData.levelSeriesDatas.Count)),
            ("giftData.m_giftPackageBuyList", "purchases",
                Most<Shops_shopTable>(device.PlayerGiftPackageData.m_giftPackageBuyList.Count)),
        ];
    }

    /// <summary>
    /// The first list of the copy that holds more items than a player can have, with its count; null when there is
    /// none, and for a text that is not JSON, which its reading then refuses.
    /// </summary>
    public static string? Fault(string json, PlayerDataModule device)
    {
        var lists = ListsOf(device).ToDictionary(list => list.Path);
        // A list of another name is not read, but its values would still be held while the copy is.
        int mostOther = lists.Values.Max(list => list.Most);
        // A key of the server's own may run to megabytes: a path longer than any list's is neither looked up nor
        // made longer, so that no item costs the length of its path.
        int longestPath = lists.Keys.Max(path => path.Length);
        var bytes = Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'));
        var reader = new Utf8JsonReader(bytes);
        // Each open object or array: its path (null when not followed), and for an array the list that it is, found
        // once as it opens, and the items counted so far.
        var open = new Stack<(string? Path, (string Path, string Items, int Most)? List, int Count)>();
        string? property = null;
        (string Path, string Items, int Most)? over = null;
        int overDepth = 0;
        try
        {
            while (reader.Read())
            {
                var token = reader.TokenType;
                if (token is JsonTokenType.PropertyName)
                {
                    property = reader.GetString();
                    continue;
                }
                if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    bool isOver = open.Count == overDepth;
                    var (_, _, count) = open.Pop();
                    if (isOver && over is { } list)
                    {
                        string name = list.Path.Length > 0
                            ? $"its {ControlCodes.EscapeStart(list.Path, ShownPathLength)}"
                            : "a list in it";
                        return $"{name} lists {count} {list.Items}, where a player has {list.Most} at most";
                    }
                    continue;
                }

                string? valuePath = "";
                if (open.TryPeek(out var parent))
                {
                    valuePath = parent.Path;
                    if (parent.List is { } list)
                    {
                        open.Pop();
                        open.Push(parent with { Count = parent.Count + 1 });
                        if (over is null && parent.Count + 1 > list.Most)
                            (over, overDepth) = (list, open.Count);
                    }
                    else if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    {
                        valuePath = over is not null || parent.Path is not { } path || !MayLeadToList(path) ? null
                            : path.Length == 0 ? property
                            : path + Separator + property;
                    }
                }

                if (token is JsonTokenType.StartObject)
                    open.Push((valuePath, null, 0));
                else if (token is JsonTokenType.StartArray)
                    open.Push((valuePath, ListAt(valuePath), 0));
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return null;

        bool MayLeadToList(string path) => path.Length <= longestPath && !path.Contains(Separator);

        (string Path, string Items, int Most) ListAt(string? path) =>
            path is not null && path.Length <= longestPath && lists.TryGetValue(path, out var named)
                ? named
                : (path ?? "", "items", mostOther);
    }

    private static int Most<TRow>(int held) where TRow : class, IRecord =>
        UnknownRows + Math.Max(Tables.Rows<TRow>().Length, held);
}
