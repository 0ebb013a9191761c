namespace VL2;

// An aid to authors: in a level that carries a recorded way, the role is led along it.
public sealed partial class RolePrince
{
    private static WorldValue<bool> s_pauseDebugMove;

    private int debugMoveIndex;

    public static bool PauseDebugMove
    {
        get => s_pauseDebugMove.Value;
        set => s_pauseDebugMove.Value = value;
    }

    public override void UpdateDebugMove()
    {
        if (PauseDebugMove || LevelResources.theResource?.RolePath is not { } table)
            return;
        var position = Transform.Position;
        for (; debugMoveIndex < table.PathData.Count - 1; debugMoveIndex++)
        {
            var (from, to) = (table.PathData[debugMoveIndex], table.PathData[debugMoveIndex + 1]);
            var (fromZ, toZ) = (from.Position.Z, to.Position.Z);

            // Where the way doubles back, the role overshoots; wait for the rail to bring it back.
            if (table.TurnsBackAt(debugMoveIndex) && (position.Z - toZ) * (fromZ - toZ) > 0)
                return;
            if (position.Z < MathF.Min(fromZ, toZ) || position.Z >= MathF.Max(fromZ, toZ))
                continue;

            var share = Scalar.Unmix(fromZ, toZ, position.Z);
            Transform.Position = Vector3.Mix(from.Position, to.Position, share).WithY(position.Y);
            Model.Rotation = Quaternion.Mix(from.PartRotation.Normalized, to.PartRotation.Normalized, share);
            return;
        }
    }
}
