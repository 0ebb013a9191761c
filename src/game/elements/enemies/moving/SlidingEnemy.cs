namespace VL2;

/// <summary>A direction in the space of an enemy's parent.</summary>
public enum EnemyDirection { Left, Right, Up, Down, Forward, Backward }

/// <summary>An obstacle that slides into place as the role nears; its pose depends only on where the role is.</summary>
public abstract class SlidingEnemy : BaseEnemy
{
    public override bool IfRebirthRecord => false;

    /// <summary>The move ends with the role BeginDistance before the enemy, and takes 1 / SpeedScaler units.</summary>
    protected abstract (float BeginDistance, float SpeedScaler) Pace { get; }

    /// <summary>How far the role has run since the move ended.</summary>
    protected float Distance => RoleDistance + Pace.BeginDistance;

    public override void UpdateElement() => PlayByPercent(GetPercent(Distance));

    public override float GetPercent(float distance) => SlideMotion.Percent(Pace.SpeedScaler, distance);

    public override void PlayByPercent(float percent) =>
        Transform.LocalPosition = PositionAt(SlideMotion.Progress(percent));

    /// <summary>Up and down force the sign of the distance; any other direction keeps it.</summary>
    protected static Vector3 Vertical(EnemyDirection direction, float distance) =>
        ((TileDirection)direction).Along(Vector3.Up, distance);

    /// <summary>The local position from 0, the start of the move, to 1, its end.</summary>
    protected abstract Vector3 PositionAt(float progress);
}
