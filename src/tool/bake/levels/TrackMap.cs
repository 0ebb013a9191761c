using System.Globalization;

namespace Veloria.Tool;

/// <summary>One use of a legend's entry in a row. Lanes count from the middle of the road, to the right.</summary>
internal readonly record struct TrackMark(string Name, float Lane, bool IsMirrored);

/// <summary>One line of a text map.</summary>
/// <param name="Height">That of the floor.</param>
/// <param name="RouteLanes">Where the line marks the route.</param>
internal sealed record TrackRow(
    Place Place, float Height, IReadOnlyList<TrackMark> Marks, IReadOnlyList<float> RouteLanes)
{
    /// <summary>On the first row of a stretch that stands turned away until a pivot turns it into line.</summary>
    public TrackTurn? Turn { get; init; }

    public TrackRow Mirrored() => this with
    {
        Marks = [.. Marks.Select(mark => mark with { Lane = -mark.Lane, IsMirrored = true })],
        RouteLanes = [.. RouteLanes.Select(lane => -lane)],
        Turn = Turn is { } turn ? turn == TrackTurn.Left ? TrackTurn.Right : TrackTurn.Left : null,
    };
}

/// <summary>The way that a turned stretch of track swings into line.</summary>
internal enum TrackTurn { Left, Right }

/// <summary>Reads a level's bars into rows, in running order.</summary>
internal static class TrackMap
{
    public const int RowsPerBeat = 4, RowsPerBar = 16;

    /// <summary>
    /// Up or down from the start. A floor within it, and what stands near the floor, lie in the grid's band, which is
    /// 400 high about the start.
    /// </summary>
    private const float MostHeight = 100;

    private const char Empty = '.', RouteMark = '*';
    private const string MirroredWord = "mirrored", TurnWord = "turn=";

    public static List<TrackRow> Read(MapNode level)
    {
        MapNode bars = level.Need("bars").Map;
        IEnumerable<Node> order = level["play"]?.Items
            ?? [.. bars.Entries.Select(bar => new TextNode(bar.Place, bar.Key))];
        List<TrackRow> rows = [];
        foreach (Node use in order)
        {
            string[] words = use.Text.Split(' ');
            if (words is not ([_] or [_, MirroredWord]))
                throw use.Error($"expected 'NAME' or 'NAME {MirroredWord}'");
            Node text = bars[words[0]]
                ?? throw use.Error(Spelling.Unknown("bar", words[0], bars.Entries.Select(bar => bar.Key)));
            List<TrackRow> part = ReadBars(text, height: rows.LastOrDefault()?.Height ?? 0);
            if (part.Count % RowsPerBar != 0)
                throw text.Error($"'{words[0]}' has {part.Count} rows, but a bar has {RowsPerBar}");
            rows.AddRange(words.Length == 1 ? part : part.Select(row => row.Mirrored()));
        }

        return rows;
    }

    private static List<TrackRow> ReadBars(Node text, float height)
    {
        List<TrackRow> rows = [];
        foreach ((int index, string line) in text.Text.Split('\n').Index())
        {
            // A block of text starts on the line after its key.
            Place place = text.Place with { Line = text.Place.Line + 1 + index };
            string[] words = line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
                rows.AddRange(ReadLine(words, place, rows.LastOrDefault()?.Height ?? height));
        }

        return rows;
    }

    private static IEnumerable<TrackRow> ReadLine(string[] words, Place place, float height)
    {
        List<TrackMark> marks = [];
        List<float> route = [];
        int times = 1;
        TrackTurn? turn = null;
        foreach (string word in words)
        {
            if (word.StartsWith(TurnWord, StringComparison.Ordinal))
                turn = ReadTurn(word[TurnWord.Length..], place);
            else if (word is [':', .. var count])
                times = new TextNode(place, count).IntWithin(1, LevelPlan.MostRows, "a line's count of rows");
            else if (word is ['@', .. var named])
                marks.Add(ReadNamed(named, place));
            else if (word is ['y', '=', .. var number] && double.TryParse(number, CultureInfo.InvariantCulture, out _))
                height = new TextNode(place, number).FloatWithin(-MostHeight, MostHeight, "a floor's height");
            else
                ReadLayer(word, place, marks, route);
        }

        // Only the first of the rows turns: the rest belong to its stretch.
        var row = new TrackRow(place, height, marks, route);
        return Enumerable.Repeat(row, times).Select((it, index) => index == 0 ? it with { Turn = turn } : it);
    }

    private static TrackTurn ReadTurn(string text, Place place) => text switch
    {
        "left" => TrackTurn.Left,
        "right" => TrackTurn.Right,
        _ => throw place.Error($"expected '{TurnWord}left' or '{TurnWord}right', not '{TurnWord}{text}'"),
    };

    private static TrackMark ReadNamed(string text, Place place) => text.Split(':', 2) is [var name, var lane]
        ? new TrackMark(name, new TextNode(place, lane).Float, IsMirrored: false)
        : new TrackMark(text, 0, IsMirrored: false);

    private static void ReadLayer(string layer, Place place, List<TrackMark> marks, List<float> route)
    {
        if (layer.Length % 2 == 0)
            throw place.Error($"'{layer}' has no middle lane: a layer has an odd number of cells");
        foreach ((int index, char symbol) in layer.Index())
        {
            int lane = index - layer.Length / 2;
            if (symbol == RouteMark)
                route.Add(lane);
            else if (symbol != Empty)
                marks.Add(new TrackMark(symbol.ToString(), lane, IsMirrored: false));
        }
    }
}
