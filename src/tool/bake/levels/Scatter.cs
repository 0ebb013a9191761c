using System.IO.Hashing;
using System.Text;

namespace Veloria.Tool;

/// <summary>Repeats scenery along the track. The same rule always scatters it the same way.</summary>
internal static class Scatter
{
    private static readonly string[] RuleKeys =
        ["brush", "every", "from", "bars", "side", "x", "y", "z", "turn", "scale"];

    private enum Side { Both, Alternate, Left, Right }

    /// <param name="rows">
    /// Those to lay along; fewer than the level's in a lap of a track that is laid several times.
    /// </param>
    /// <param name="levelRows">Those of the level, which its bars and rows are counted within.</param>
    /// <param name="middleOf">The middle of a row's floor.</param>
    public static IEnumerable<Piece> Lay(Entry named, int rows, int levelRows, Func<int, Vector3> middleOf)
    {
        MapNode rule = named.Value.Map;
        var random = new Random((int)(XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(named.Key)) >> 1));
        IReadOnlyList<Node> brushes = rule.Need("brush").Items;
        if (brushes.Count == 0)
            throw rule.Error("scenery needs a brush");
        int every = rule.Need("every").IntWithin(1, LevelPlan.MostGridRows, "scenery's 'every', in rows,");

        Side side = rule["side"] is { } word ? Enums.Read<Side>(word) : rule["x"] == null ? Side.Right : Side.Both;
        (int firstBar, int lastBar) = BarsOf(rule["bars"], (levelRows + TrackMap.RowsPerBar - 1) / TrackMap.RowsPerBar);
        int first = (firstBar - 1) * TrackMap.RowsPerBar;
        int end = Math.Min(levelRows, lastBar * TrackMap.RowsPerBar);
        first += rule["from"]?.IntWithin(0, end - first - 1, "scenery's 'from', in rows into its first bar,") ?? 0;
        end = Math.Min(end, rows);
        for (int row = first; row < end; row += every)
        {
            foreach (int sign in SignsOf(side, (row - first) / every))
            {
                MapNode source = MapNode.Merge(
                    rule.Without(RuleKeys), MapNode.Of("brush", brushes[random.Next(brushes.Count)])).Map;
                Vector3 offset = new(sign * Pick("x", 0), Pick("y", 0), Pick("z", 0));
                Quaternion turn = Quaternion.Euler(Vector3.UnitY * sign * Pick("turn", 0));
                yield return new Piece(
                    source, named.Place, middleOf(row) + offset, turn, new Vector3(Pick("scale", 1)));
            }
        }

        float Pick(string key, float otherwise) =>
            rule[key]?.Vector2 is { } range ? Scalar.Mix(range.X, range.Y, random.NextSingle()) : otherwise;
    }

    /// <summary>The first and last bar, counted from 1: all of them if none are given.</summary>
    private static (int First, int Last) BarsOf(Node? given, int bars)
    {
        if (given is null)
            return (1, bars);
        IReadOnlyList<Node> span = given is TextNode ? [given, given] : given.Items;
        if (span.Count != 2)
            throw given.Error("expected [first, last] bars");
        int first = span[0].IntWithin(1, bars, "scenery's first bar");
        return (first, span[1].IntWithin(first, bars, "scenery's last bar"));
    }

    private static int[] SignsOf(Side side, int turn) => side switch
    {
        Side.Both => [-1, 1],
        Side.Alternate => [turn % 2 == 0 ? -1 : 1],
        _ => [side == Side.Left ? -1 : 1],
    };
}
