using Recordings = System.Collections.Generic.Dictionary<
    VL2.OriginRebirthForRowKey, System.Collections.Generic.List<VL2.OriginRebirthForRowValue>>;

namespace VL2;

/// <summary>Collects revive snapshots while a tool plays a level. The game itself never switches it on.</summary>
public static class RecordOriginRebirthManager
{
    private static WorldLocal<Recorder> s_recorder;

    public static bool m_isCanRecord { get => Current.IsOn; set => Current.IsOn = value; }

    /// <summary>Whether snapshots are written and read as bytes rather than text.</summary>
    public static bool m_isBson { get => Current.IsBson; set => Current.IsBson = value; }

    /// <summary>A place for a tool to keep an export; the recorder does not use it.</summary>
    public static OriginRebirthData? m_originRebirthData { get => Current.Kept; set => Current.Kept = value; }

    public static Recordings RebirthDatas => Current.m_dicData;

    private static Recorder Current => s_recorder.Value ??= new();

    /// <summary>Switches recording on for good, and forgets what was recorded before.</summary>
    public static void RecordOriginRebirthForStart()
    {
        m_isCanRecord = true;
        RebirthDatas.Clear();
    }

    /// <summary>Takes a snapshot at a placed element. It replaces any earlier one of the same row.</summary>
    public static void RecordOriginRebirthForTrigger(object? trigger)
    {
        if (!m_isCanRecord || GameController.Instance is not { } game || trigger is not BaseElement element)
            return;

        var location = new SingleOriginRebirthLocationData
        {
            m_point = element.point,
            m_position = element.Transform.Position.ToMyVector3(),
            m_rotation = element.Transform.Rotation.ToMyQuaternion(),
            m_scale = element.Transform.LocalScale.ToMyVector3(),
        };
        RebirthDatas[new(element.m_gridId, element.point.m_y)] =
            [m_isBson ? game.GetOriginRebirthBsonData(location) : game.GetOriginRebirthData(location)];
    }

    public static OriginRebirthData ExportOriginRebirthData() => ToAsset(RebirthDatas);

    /// <summary>Joins the recordings of two routes. The first wins a cell that both have, and its lists grow.</summary>
    public static OriginRebirthData Merge(OriginRebirthData first, OriginRebirthData second)
    {
        var rows = first.IndexByKey();
        foreach (var row in second.m_originRebirthDatas)
        {
            if (rows.TryAdd(row.m_rowKey, row.m_rowValues))
                continue;

            var known = rows[row.m_rowKey];
            foreach (var value in row.m_rowValues)
            {
                if (!known.Exists(other => other.m_locationData.m_point == value.m_locationData.m_point))
                    known.Add(value);
            }
        }

        return ToAsset(rows);
    }

    private static OriginRebirthData ToAsset(Recordings rows) => new()
    {
        m_originRebirthDatas =
            [.. rows.Select(row => new OriginRebirthForRowData { m_rowKey = row.Key, m_rowValues = row.Value })],
    };

    private sealed class Recorder
    {
        public readonly Recordings m_dicData = [];
        public OriginRebirthData? Kept;
        public bool IsOn;
        public bool IsBson = true;
    }
}
