using System.Text;
using System.Text.Json;

namespace VL2;

/// <summary>
/// How many items each list of the server's copy of the player can hold: no more than its table has rows, or than the
/// device itself holds. A copy is measured before it is read, for every item that is read becomes records of its own:
/// a reply at its cap lists millions of items, where a player has a few dozen.
/// </summary>
public static class ServerCopyLists
{
    // Lists lie at most one record deep; the paths of deeper values are not followed.
    private const char Separator = '.';

    private static (string Path, string Items, int Most)[] ListsOf(PlayerDataModule device) =>
    [
        ("assertDataList", "goods", Most<Goods_goodsTable>(device.PlayerAllLocalData.assertDataList.Count)),
        ("levelDataList", "levels", Most<Levels_levelTable>(device.PlayerAllLocalData.levelDataList.Count)),
        ("instrumentDataList", "instruments",
            Most<Instrument_table>(device.PlayerInstrumentLocalData.m_InstrumentList.Count)),
        ("messionDataList", "missions", Most<PlayerMission_table>(device.MessionData.missionLocalData.Count)),
        ("propertyData.playerGoodsRecordData", "goods totals",
            Most<Goods_goodsTable>(device.PropertyLocalData.PlayerGoodsRecordData.Count)),
        ("levelSeriesData.levelSeriesDatas", "level series",
            Most<LevelSeries_table>(device.PlayerLocalLevelSeriesData.levelSeriesDatas.Count)),
        ("giftData.m_giftPackageBuyList", "purchases",
            Most<Shops_shopTable>(device.PlayerGiftPackageData.m_giftPackageBuyList.Count)),
    ];

    /// <summary>
    /// The first list of the copy that holds more items than a player can have, with its count; null when there is
    /// none, and for a text that is not JSON, which its reading then refuses.
    /// </summary>
    public static string? Fault(string json, PlayerDataModule device)
    {
        var lists = ListsOf(device).ToDictionary(list => list.Path);
        var bytes = Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'));
        var reader = new Utf8JsonReader(bytes);
        // Each open object or array: its path (null when not followed), and for an array the items counted so far.
        var open = new Stack<(string? Path, bool IsArray, int Count)>();
        string? property = null;
        (string Path, string Items, int Most)? over = null;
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
                    var (path, _, count) = open.Pop();
                    if (over is { } list && list.Path == path)
                        return $"its {list.Path} lists {count} {list.Items}, where a player has {list.Most} at most";
                    continue;
                }

                string? valuePath = null;
                if (open.TryPeek(out var parent))
                {
                    if (parent.IsArray)
                    {
                        open.Pop();
                        open.Push(parent with { Count = parent.Count + 1 });
                        if (over is null && parent.Path is { } path && lists.TryGetValue(path, out var list)
                            && parent.Count + 1 > list.Most)
                        {
                            over = list;
                        }
                    }
                    else if (parent.Path is { } path && !path.Contains(Separator))
                    {
                        valuePath = path.Length == 0 ? property : path + Separator + property;
                    }
                }
                else
                {
                    valuePath = "";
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
