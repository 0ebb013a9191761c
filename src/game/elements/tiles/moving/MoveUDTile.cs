namespace VL2;

/// <summary>A tile that rises or sinks into place.</summary>
public sealed class MoveUDTile : SlidingTile
{
    public SlideData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override SlideData Slide => data;

    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos + data.MoveDirection.Along(Vector3.Up, data.MoveDistance) * SlideMotion.EaseIn(progress);
}
