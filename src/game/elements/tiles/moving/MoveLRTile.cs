namespace VL2;

/// <summary>A tile that slides in from the side at an even pace.</summary>
public sealed class MoveLRTile : SlidingTile
{
    public SlideData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override SlideData Slide => data;

    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos + data.MoveDirection.Along(Vector3.Right, data.MoveDistance) * progress;
}
