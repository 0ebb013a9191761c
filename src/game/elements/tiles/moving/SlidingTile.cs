namespace VL2;

/// <summary>A tile that slides into place as the role approaches; its pose depends only on where the role is.</summary>
public abstract class SlidingTile : BaseTile
{
    public override bool IfRebirthRecord => false;

    protected abstract SlideData Slide { get; }

    /// <summary>-1 until the move begins, and 0 or more once it is complete.</summary>
    protected float CurrentPercent => GetPercent(RoleDistance + Slide.BeginDistance);

    public override void UpdateElement() => PlayByPercent(CurrentPercent);

    public override float GetPercent(float distance) => Scalar.Clamp(MathF.Abs(Slide.SpeedScaler) * distance, -1, 1);

    public override void PlayByPercent(float percent) => Transform.LocalPosition = PositionAt(Scalar.Clamp01(percent + 1));

    /// <summary>Slow at first and fastest on arrival.</summary>
    protected static float EaseIn(float progress) => progress >= 1 ? 1 : 1 - MathF.Cos(progress * MathF.PI / 2);

    /// <summary>The local position from 0, the start of the move, to 1, its end.</summary>
    protected abstract Vector3 PositionAt(float progress);
}
