using System.Text;
using System.Text.Json;

namespace VL2;

/// <summary>
/// How many items each list of the server's copy of the player can hold: no more than its table allows, or than the
/// device itself holds; a list that the copy does not name, no more than the longest of those. A copy is measured
/// before it is read, for every item that is read becomes records of its own: a reply at its cap lists millions of
/// items, where a player has a few dozen.
/// </summary>
public static class ServerCopyLists
{
    // Paths name a list by the keys that lead to it, items sharing their list's path; they lie at most two keys deep,
    // and deeper values are not followed.
    private const char Separator = '.';

    private static (string Path, string Items, int Most)[] ListsOf(PlayerDataModule device)
    {
        var goodsAndLevels = device.PlayerAllLocalData;
        var levels = Tables.Rows<Levels_levelTable>();
        return
        [
            ("assertDataList", "goods", Most<Goods_goodsTable>(goodsAndLevels.assertDataList.Count)),
            ("levelDataList", "levels", Most<Levels_levelTable>(goodsAndLevels.levelDataList.Count)),
            ("levelDataList.crownCollect", "crowns", Math.Max(
                levels.Select(row => row.Crowns).DefaultIfEmpty().Max(),
                goodsAndLevels.levelDataList.Select(level => level.CrownCollect.Count).DefaultIfEmpty().Max())),
            ("levelDataList.diamondsCollect", "diamonds", Math.Max(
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
        var bytes = Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'));
        var reader = new Utf8JsonReader(bytes);
        // Each open object or array: its path (null when not followed), and for an array the items counted so far.
        var open = new Stack<(string? Path, bool IsArray, int Count)>();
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
                        string name = list.Path.Length > 0 ? $"its {list.Path}" : "a list in it";
                        return $"{name} lists {count} {list.Items}, where a player has {list.Most} at most";
                    }
                    continue;
                }

                string? valuePath = "";
                if (open.TryPeek(out var parent))
                {
                    valuePath = parent.Path;
                    if (parent.IsArray)
                    {
                        open.Pop();
                        open.Push(parent with { Count = parent.Count + 1 });
                        (string Path, string Items, int Most) list =
                            parent.Path is { } path && lists.TryGetValue(path, out var named)
                                ? named
                                : (parent.Path ?? "", "items", mostOther);
                        if (over is null && parent.Count + 1 > list.Most)
                            (over, overDepth) = (list, open.Count);
                    }
                    else if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    {
                        valuePath = over is not null || parent.Path is not { } path || path.Contains(Separator) ? null
                            : path.Length == 0 ? property
                            : path + Separator + property;
                    }
                }

                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    open.Push((valuePath, token is JsonTokenType.StartArray, 0));
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return null;
    }

    private static int Most<TRow>(int held) where TRow : class, IRecord => Math.Max(Tables.Rows<TRow>().Length, held);
}
