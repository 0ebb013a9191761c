namespace VL2;

/// <summary>A tile that rises or sinks into place.</summary>
public sealed class MoveUDTile : SlidingTile
{
    public SlideData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override SlideData Slide => data;

    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos + SlideMotion.Rise(data.MoveDirection, data.MoveDistance, progress);
}
