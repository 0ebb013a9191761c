/*
 * Walks a recorded path node by node on each gizmo draw, boxing every position in a colour picked
 * by the number of reversals met so far.
 */
namespace VL2;

/// <summary>Draws a recorded way as posts, which change colour wherever it doubles back.</summary>
public sealed class RolePathEditor : Component
{
    private static readonly Vector3 s_postSize = new(0.1f, 0.5f, 0.1f);

    public RolePathTable? PathTable;
    public int ShowSize = 100;
    public Color[] PathColors =
    [
        Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Cyan,
        Color.Magenta, Color.White, Color.Grey, Color.Black, new(1, 0.5f, 0),
    ];

    public void OnDrawGizmos()
    {
        if (PathTable is null || PathColors.Length == 0)
            return;
        var turns = 0;
        for (var i = 0; i < PathTable.PathData.Count; i++)
        {
            DebugDraw.Color = PathColors[turns % PathColors.Length];
            DebugDraw.Box(PathTable.PathData[i].Position, s_postSize);
            // Counted after the box is drawn, so the turning node keeps the old colour: for z of
            // 0, 5, 3, node 1 gives 5 * 2 > 0 and node 2 takes the next colour.
            if (PathTable.TurnsBackAt(i))
                turns++;
        }
    }
}
