using VL2;

namespace Veloria.Tool;

/// <summary>What ended a run.</summary>
internal enum DeathCause { Obstacle, Edge, Gap }

/// <summary>Where the role died and of what, in a level author's terms.</summary>
/// <param name="Cause">The kind of death.</param>
/// <param name="Row">The row of the level's map.</param>
/// <param name="Lane">Lanes right of the centre line.</param>
/// <param name="Obstacle">The template that was hit, if any.</param>
internal sealed record Death(DeathCause Cause, int Row, float Lane, string? Obstacle)
{
    /// <param name="role">The role, in the frame of its death.</param>
    /// <param name="wasAirborne">Whether it was off the ground in the frame before.</param>
    public static Death Of(BaseRole role, bool wasAirborne)
    {
        var at = role.Transform.Position;
        var cause = role.CurrentState == BaseRole.BallState.CrashDie ? DeathCause.Obstacle
            : wasAirborne ? DeathCause.Gap
            : DeathCause.Edge;
        return new(cause, (int)at.Z, role.BallMoveOffset(), cause == DeathCause.Obstacle ? NearestHazard(at) : null);
    }

    public override string ToString() => $"In row {Row}, {Lane:0.0 right;0.0 left} of the centre, the role {Mishap}";

    private string Mishap => Cause switch
    {
        DeathCause.Obstacle => $"hit {Obstacle ?? "something"}.",
        DeathCause.Gap => "came down where there is no floor.",
        _ => "ran off the floor.",
    };

    private static string? NearestHazard(Vector3 at) =>
        (from element in GameController.m_map.allElementList
         where element is BaseEnemy and not IAward
         from volume in element.GetComponentsInChildren<BoxVolume>()
         orderby Vector3.Distance(at, Vector3.Clamp(at, volume.Bounds.Min, volume.Bounds.Max))
         select $"{element.Name} ({element.GetType().Name} of row {GameController.m_map.LevelRowOf(element)})")
        .FirstOrDefault();
}
