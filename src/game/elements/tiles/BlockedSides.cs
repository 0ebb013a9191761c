namespace VL2;

/// <summary>The sides on which a glass or trap tile ends its group; up is forward and down is backward.</summary>
public readonly record struct BlockedSides(bool Left, bool Right, bool Up, bool Down)
{
    private const float BarOffset = 0.4f;

    public void Draw(Vector3 centre)
    {
        var color = DebugDraw.Color;
        DebugDraw.Color = Color.Green;
        DrawBar(Left, Vector3.Left);
        DrawBar(Right, Vector3.Right);
        DrawBar(Up, Vector3.Forward);
        DrawBar(Down, Vector3.Back);
        DebugDraw.Color = color;

        void DrawBar(bool blocked, Vector3 side)
        {
            if (blocked)
                DebugDraw.Box(centre + side * BarOffset, side.X == 0 ? new(0.8f, 0.1f, 0.1f) : new(0.1f, 0.1f, 0.8f));
        }
    }
}
