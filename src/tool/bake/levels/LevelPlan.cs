using static System.FormattableString;

namespace Veloria.Tool;

/// <summary>Rows of the track that make one grid, from a first row to the next stretch.</summary>
/// <param name="Turn">The way it swings into line; none for the first.</param>
internal sealed record Stretch(int FirstRow, TrackTurn? Turn, Place Place);

/// <summary>A level's source worked out into pieces, a route and the measures of its opening.</summary>
internal sealed class LevelPlan
{
    public const int Columns = 21;
    public const float CentreX = Columns / 2f;

    /// <summary>The role walks these rows before the rail takes it along.</summary>
    public const int WalkInRows = 2;

    /// <summary>Room for scenery beyond the last row.</summary>
    private const int RunOutRows = 40;

    /// <summary>A parent's key has three digits for its row.</summary>
    public const int MostGridRows = 1000;

    /// <summary>Those of the track's map, before the run-out.</summary>
    public const int MostRows = MostGridRows - RunOutRows;

    /// <summary>Beats a minute: a metronome's range, which holds every tune a runner can keep pace with.</summary>
    private const float SlowestTempo = 40, FastestTempo = 240;

    /// <summary>
    /// How far, in units, a place may lie across from the middle of its row, and above or below its floor. Fog hides
    /// all long before that, so a place beyond it is a slip of the pen.
    /// </summary>
    private const float MostOffRoad = 100;

    /// <summary>
    /// A guide flies this far ahead of the role. With its stretch, that must be within the rows made ahead.
    /// </summary>
    private const int GuideLeadRows = 7, GuideRows = 48;

    /// <summary>The fewest rows that may stand built ahead of the role: those that a guide flies over.</summary>
    public const int LeastRowsAhead = GuideLeadRows + GuideRows;

    private const string FinishMark = "F", SlowDownMark = "slow-camera";

    private readonly MapNode _legend;
    private readonly List<TrackRow> _rows;
    private readonly SortedDictionary<int, Vector3> _route = [];

    /// <param name="laps">How often the track is laid; all but the last lap end before the bar of the finish.</param>
    public LevelPlan(MapNode source, int laps = 1)
    {
        _legend = source.Need("legend").Map;
        _rows = TrackMap.Read(source);
        Speed = source.Need("tempo").FloatWithin(SlowestTempo, FastestTempo, "a tempo, in beats a minute,")
            * TrackMap.RowsPerBeat / 60;
        if (_rows.Count is 0 or > MostRows)
            throw source.Need("bars").Error($"a level has 1 to {MostRows} rows, not {_rows.Count}");

        // The role sets off at least a beat before the last row.
        int mostWait = (_rows.Count - 1) / TrackMap.RowsPerBeat - 1;
        StartRow = source.Need("wait").IntWithin(0, mostWait, "the wait, in beats before the role sets off,")
            * TrackMap.RowsPerBeat;

        Laps = laps;
        int levelRows = GridRows;
        int lapRows = laps == 1 ? 0 : RepeatTrack();
        Start = CellAt(StartRow, lane: 0);
        _route[StartRow] = Start;
        for (int row = 0; row < _rows.Count; row++)
            LayRow(row);
        LayFixtures();
        LayGuides();
        foreach (Entry rule in source["scenery"]?.Map.Entries ?? [])
        {
            foreach (int first in Enumerable.Range(0, laps).Select(lap => lap * lapRows))
            {
                int rows = first == (laps - 1) * lapRows ? GridRows - first : lapRows;
                Pieces.AddRange(Scatter.Lay(rule, rows, levelRows, row => CellAt(first + row, lane: 0)));
            }
        }

        Pieces.ForEach(CheckPlace);
    }

    public List<Piece> Pieces { get; } = [];

    /// <summary>Rows a second.</summary>
    public float Speed { get; }

    /// <summary>The tune starts at row 0, so the role waits on the row that is due when it sets off.</summary>
    public int StartRow { get; }

    public Vector3 Start { get; }

    public int Laps { get; }

    public float PiecesPerSecond => Pieces.Count * Speed / _rows.Count;

    public int GridRows => _rows.Count + RunOutRows;

    public LevelRoute Route => new([.. _route.Values], Speed);

    public Place PlaceOf(int row) => RowAt(row).Place;

    /// <summary>The grids of the track: one to start with and one more from each row that turns.</summary>
    public IReadOnlyList<Stretch> Stretches =>
    [
        new(0, null, _rows[0].Place),
        .. _rows.Index().Skip(1).Where(it => it.Item.Turn is not null)
            .Select(it => new Stretch(it.Index, it.Item.Turn, it.Item.Place)),
    ];

    /// <summary>Several brushes take turns from row to row, and with a stagger from lane to lane.</summary>
    private static MapNode InTurn(MapNode source, int row, float lane)
    {
        if (source["brush"] is not ListNode { Values: [_, ..] brushes })
            return source;
        int stagger = source["stagger"]?.IntWithin(-Columns, Columns, "a stagger, in turns a lane,") ?? 0;
        int turn = row + stagger * (int)Math.Abs(lane);
        return MapNode.Merge(source, MapNode.Of("brush", brushes[Math.Abs(turn) % brushes.Count])).Map;
    }

    /// <summary>Gives the rows of one lap. Each lap starts at the height at which the one before it ends.</summary>
    private int RepeatTrack()
    {
        TrackRow[] whole = [.. _rows];
        int finish = _rows.FindIndex(row => row.Marks.Any(mark => mark.Name == FinishMark));
        int lapRows = finish / TrackMap.RowsPerBar * TrackMap.RowsPerBar;
        for (int lap = 1; lap < Laps; lap++)
        {
            _rows.RemoveRange(lap * lapRows, whole.Length - lapRows);
            for (int row = _rows.Count - lapRows; row < _rows.Count; row++)
                _rows[row] = _rows[row] with { Marks = [.. _rows[row].Marks.Where(mark => mark.Name != SlowDownMark)] };
            float rise = _rows[^1].Height - whole[0].Height;
            _rows.AddRange(whole.Select(row => row with { Height = row.Height + rise }));
        }

        return lapRows;
    }

    private TrackRow RowAt(int row) => _rows[Math.Clamp(row, 0, _rows.Count - 1)];

    private Vector3 CellAt(int row, float lane) => new(CentreX + lane, RowAt(row).Height, row + 0.5f);

    private void LayRow(int row)
    {
        TrackRow line = _rows[row];
        List<float> awardLanes = [];
        foreach (TrackMark mark in line.Marks)
        {
            foreach (MapNode source in SourcesOf(mark, line.Place))
            {
                Piece piece = Piece.At(
                    CellAt(row, mark.Lane), InTurn(source, row, mark.Lane), line.Place, mark.IsMirrored);
                Pieces.Add(piece);
                if (piece.MarksRoute)
                    awardLanes.Add(piece.Position.X - CentreX);
            }
        }

        // Several pads or awards side by side leave the way open.
        IReadOnlyList<float> lanes = line.RouteLanes.Count > 0 || awardLanes.Distinct().Count() != 1
            ? line.RouteLanes
            : awardLanes;
        if (lanes.Count > 0 && row > StartRow)
            _route[row] = CellAt(row, lanes.Average());
    }

    private IEnumerable<MapNode> SourcesOf(TrackMark mark, Place place)
    {
        Node entry = Meaning(mark.Name, place);
        if (mark.IsMirrored && (entry as MapNode)?["mirrored"] is { } twin)
            entry = Meaning(twin.Text, twin.Place);
        return Piece.SourcesOf(entry);
    }

    private Node Meaning(string name, Place place) => _legend[name]
        ?? throw place.Error(Spelling.Unknown("legend entry", name, _legend.Entries.Select(entry => entry.Key)));

    /// <summary>What every level needs and no author should have to place.</summary>
    private void LayFixtures()
    {
        LayFixture("start", CellAt(StartRow + WalkInRows + 1, lane: 0));
        for (int first = 0; first < _rows.Count; first += TrackMap.RowsPerBar)
        {
            // A jump may start in the bar before and land in the bar after.
            IEnumerable<int> around = Enumerable.Range(first - TrackMap.RowsPerBar, TrackMap.RowsPerBar * 3);
            LayFixture("pit", CellAt(first, lane: 0) with { Y = around.Min(row => RowAt(row).Height) });
        }
    }

    /// <summary>
    /// A relay of guides along the route. Each stands at the end of its stretch, so as to outlast it.
    /// </summary>
    private void LayGuides()
    {
        if (_legend["guide"] is not { } entry)
            return;
        LevelRoute route = Route;
        int[] turns = [.. Stretches.Skip(1).Select(stretch => stretch.FirstRow)];
        for (int first = StartRow + WalkInRows + GuideLeadRows, last; first < route.Points[^1].Z - 1; first = last)
        {
            // A guide keeps to one stretch, since the next may turn while it flies.
            int next = turns.FirstOrDefault(row => row > first, int.MaxValue);
            last = Math.Min(Math.Min(first + GuideRows, (int)route.Points[^1].Z), next - 1);
            if (last <= first)
            {
                last = next;
                continue;
            }

            Vector3 end = CellAt(last, lane: 0);
            IEnumerable<Node> path =
                from row in Enumerable.Range(first, last - first + 1)
                let point = CellAt(row, route.XAt(row + 0.5f) - CentreX) - end
                select new ListNode(
                    entry.Place, [.. Enumerable.Range(0, 3).Select(axis => TextNode.Of(entry.Place, point[axis]))]);
            MapNode fields = MapNode.Of("positons", new ListNode(entry.Place, [.. path]));
            MapNode lead = MapNode.Of("stayDistance", TextNode.Of(entry.Place, first - last - GuideLeadRows));
            Pieces.AddRange(Piece.SourcesOf(entry).Select(source =>
                Piece.At(end, source with { All = [.. source.All, .. fields.All, .. lead.All] }, entry.Place)));
        }
    }

    /// <summary>A place lies on the track's rows, and not far off the road across or up and down.</summary>
    private void CheckPlace(Piece piece)
    {
        Vector3 at = piece.Position;
        if (!(at.Z >= 0 && at.Z < GridRows))
            throw piece.Place.Error(Invariant($"a place at row {at.Z:G6} is off the track's rows, 0 to {GridRows}"));

        Vector3 off = at - CellAt((int)at.Z, lane: 0);
        if (!(Math.Abs(off.X) <= MostOffRoad && Math.Abs(off.Y) <= MostOffRoad))
        {
            throw piece.Place.Error(Invariant(
                $"a place {off.X:G6} across and {off.Y:G6} up from the middle of its row is over {MostOffRoad} off"));
        }
    }

    private void LayFixture(string name, Vector3 cell)
    {
        if (_legend[name] is { } entry)
            Pieces.AddRange(Piece.SourcesOf(entry).Select(source => Piece.At(cell, source, entry.Place)));
    }
}
