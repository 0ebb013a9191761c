/*
 * Offsets the tile from its start by slide progress, and turns a touch into a win.
 */
namespace VL2;

/// <summary>A last tile that rises into place; touching it wins the level.</summary>
public sealed class WinTile : SlidingTile
{
    private const float WinPointDepth = 3;

    public SlideData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override SlideData Slide => data;

    public override void OnCollideBall(BaseRole ball)
    {
        ball.OnTileEnter(this);
        // Later touches still report the tile but cannot trigger the win again.
        if (!ball.IfWon)
            ball.ChangeToWin(Position + Vector3.Down * WinPointDepth);
    }

    /// <summary>
    /// Progress 0 gives the start, 0.5 half the offset.
    /// </summary>
    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos + data.MoveDirection.Along(Vector3.Up, data.MoveDistance) * progress;
}
