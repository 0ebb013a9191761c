namespace VL2;

/// <summary>A tile that slides into place as the role approaches; its pose depends only on where the role is.</summary>
public abstract class SlidingTile : BaseTile
{
    public override bool IfRebirthRecord => false;

    protected abstract SlideData Slide { get; }

    /// <summary>-1 until the move begins, and 0 or more once it is complete.</summary>
    protected float CurrentPercent => GetPercent(RoleDistance + Slide.BeginDistance);

    public override void UpdateElement() => PlayByPercent(CurrentPercent);

    public override float GetPercent(float distance) => SlideMotion.Percent(Slide.SpeedScaler, distance);

    public override void PlayByPercent(float percent) =>
        Transform.LocalPosition = PositionAt(SlideMotion.Progress(percent));

    /// <summary>The local position from 0, the start of the move, to 1, its end.</summary>
    protected abstract Vector3 PositionAt(float progress);
}
