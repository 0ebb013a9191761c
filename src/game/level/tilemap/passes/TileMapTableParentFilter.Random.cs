/*
 * Ties elements to the triggers that control them, by position. DealRandomAnimRelation sorts the
 * placements by element class, then hands each trigger's bounds and the matching candidates to
 * Control, which decodes a candidate's saved bytes, sets the trigger's id and encodes them again.
 */
namespace VL2;

public static partial class TileMapTableParentFilter
{
    private delegate ref int TriggerUuidOf<T>(ref T record);

    /// <summary>Stores each random trigger's id in the elements within its bounds, so ids must be final.</summary>
    public static TileMapScripTable DealRandomAnimRelation(this TileMapScripTable tileMap)
    {
        var all = tileMap.Placements.ToList();
        var enemies = all.Of<RandomAnimEnemy>().ToList();
        var awards = all.FindAll(at => at.Record.ElementClass == typeof(RandomNormalDiamond)
            || at.Record.ElementClass == typeof(RandomNormalCrown));
        var tiles = all.Of<RandomAnimTile>().ToList();

        foreach (var (_, _, trigger) in all.Of<RandomAnimTrigger>())
        {
            var bounds = trigger.Read<RandomAnimTrigger.TriggerData>().CollideBounds;
            // Enemies are decoded with the tiles' data type, awards with their own.
            Control<RandomAnimTile.TileData>(
                trigger, bounds, enemies, "RandomAnimEenmy", (ref data) => ref data.TriggerUuid);
            Control<RandomNormalAward.AwardData>(
                trigger, bounds, awards, "RandomNormalAward", (ref data) => ref data.TriggerUuid);
        }

        foreach (var (_, _, trigger) in all.Of<RandomTileTrigger>())
        {
            var bounds = trigger.Read<RandomTileTrigger.TriggerData>().CollideBounds;
            Control<RandomAnimTile.TileData>(
                trigger, bounds, tiles, "RandomAnimTile", (ref data) => ref data.TriggerUuid);
        }

        return tileMap;
    }

    private static void Control<T>(
        SubstanceData trigger, Bounds bounds, List<Placement> candidates, string label, TriggerUuidOf<T> uuidOf)
        where T : IReadWriteBytes, new()
    {
        // Only the element's position counts, so one that merely reaches into the bounds is left
        // out.
        foreach (var (_, _, element) in candidates.Where(at => bounds.Contains(at.Record.m_position)))
        {
            var data = element.Read<T>();
            ref var uuid = ref uuidOf(ref data);
            if (uuid > 0)
                EngineLog.Error($"{label} Used by:{uuid} & {trigger.m_uuID}");
            // The later trigger wins: if 10005 is already stored, 10009 is logged as a clash and
            // then replaces it.
            uuid = trigger.m_uuID;
            // The id was set only in the decoded value; without this write the record keeps its
            // old bytes.
            element.m_saveAttrs = data.WriteBytes();
            EngineLog.Info($"{element.m_uuID} control by trigger :{trigger.m_uuID}");
        }
    }
}
