namespace VL2;

/// <summary>The size of a jump that an element throws the role into.</summary>
public readonly record struct JumpArc(float Length, float Height)
{
    /// <summary>The run speed that previews assume.</summary>
    public const float PreviewSpeed = 7.25f;

    private const float PreviewStep = 0.5f;

    public float HeightAt(float distance) =>
        Height - 4 * Height / (Length * Length) * (distance - Length / 2) * (distance - Length / 2);

    /// <summary>
    /// Ends a jump on its way down and begins this one. False for a rising role, which is left alone.
    /// </summary>
    /// <param name="goesOn">Whether a jump ended here goes straight on, without the landing animation; by default
    /// only one within a chain does.</param>
    /// <param name="direction">Where the jump heads; the role's forward by default.</param>
    public bool Throw(
        BaseRole ball, Vector3 from, BaseRole.JumpType type, bool showTrail = true, bool? goesOn = null,
        Vector3? direction = null)
    {
        if (ball.IfJumpingDown)
            ball.CallEndJump(from.Y, goesOn ?? type == BaseRole.JumpType.QTEBetween);
        else if (ball.IfJumping)
            return false;
        Begin(ball, from, direction ?? ball.Transform.Forward, type, showTrail);
        return true;
    }

    /// <summary>Begins this jump from a point, whatever the role is doing; the role itself refuses a second.</summary>
    public void Begin(BaseRole ball, Vector3 from, Vector3 direction, BaseRole.JumpType type, bool showTrail = true) =>
        ball.CallBeginJump(from, from + direction * Length, direction, Height, type, showTrail);

    /// <summary>A pad that throws is no place for a role that drops, so a level that puts one there is told.</summary>
    public static void ComplainOfDrop(BaseRole ball)
    {
        if (ball.IfDropping)
            Log.Error("Don't use jumpDistance Tile with DropTile");
    }

    /// <summary>
    /// Draws the arc with a cube at a share of it, and returns the time to there as seconds.sixtieths.
    /// </summary>
    public float DrawPreview(Transform from, float percent, float speed)
    {
        var points = new Vector3[Math.Max(3, (int)MathF.Ceiling(2.5f * Length)) + 1];
        for (var i = 0; i < points.Length; i++)
            points[i] = from.Position + from.Forward * (PreviewStep * i) + Vector3.Up * HeightAt(PreviewStep * i);
        BaseElement.DrawWorldPath(points, Color.Yellow);

        var reach = percent * Length;
        DebugDraw.Box(from.Position + new Vector3(0, HeightAt(reach), reach), Vector3.One);
        var seconds = reach / speed;
        return MathF.Floor(seconds) + (seconds - MathF.Floor(seconds)) * 0.6f;
    }
}
