using System.IO.Hashing;
using System.Text;

namespace Veloria.Tool;

/// <summary>Repeats scenery along the track. The same rule always scatters it the same way.</summary>
internal static class Scatter
{
    private static readonly string[] RuleKeys =
        ["brush", "every", "from", "bars", "side", "x", "y", "z", "turn", "scale"];

    private enum Side { Both, Alternate, Left, Right }

    /// <param name="middleOf">The middle of a row's floor.</param>
    public static IEnumerable<Piece> Lay(Entry named, int rows, Func<int, Vector3> middleOf)
    {
        MapNode rule = named.Value.Map;
        var random = new Random((int)(XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(named.Key)) >> 1));
        IReadOnlyList<Node> brushes = rule.Need("brush").Items;
        int every = rule.Need("every").Int;
        if (every < 1 || brushes.Count == 0)
            throw rule.Error("scenery needs a brush, and 'every' of 1 row or more");

        Side side = rule["side"] is { } word ? Enums.Read<Side>(word) : rule["x"] == null ? Side.Right : Side.Both;
        Vector2 bars = rule["bars"]?.Vector2 ?? new Vector2(1, rows);
        int first = ((int)bars.X - 1) * TrackMap.RowsPerBar + (rule["from"]?.Int ?? 0);
        int end = Math.Min(rows, (int)bars.Y * TrackMap.RowsPerBar);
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

    private static int[] SignsOf(Side side, int turn) => side switch
    {
        Side.Both => [-1, 1],
        Side.Alternate => [turn % 2 == 0 ? -1 : 1],
        _ => [side == Side.Left ? -1 : 1],
    };
}
