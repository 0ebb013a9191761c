/*
 * Cleans up the record on placement, builds a recoil path from it and moves the tile along that
 * path by percent. Subclasses decide when to fire and how percent grows.
 */
namespace VL2;

/// <summary>The tile that moves a trap: once fired it strikes, recoils and settles.</summary>
public abstract class DrivingTrapTile : BaseTrapTile
{
    public Transform? state1, state2;

    private RecoilPath _path;

    protected override void OnPlaced()
    {
        TwoStateModel.Show(Transform, ref state1, ref state2, fired: false);
        // Signs are settled before the path is built: distances of -4 and 2 become 4 and -2, so
        // the two always oppose.
        data.MoveDistance = MathF.Abs(data.MoveDistance);
        data.MoveDistance2 = -MathF.Abs(data.MoveDistance2);
        data.SpeedScaler = MathF.Abs(data.SpeedScaler);
        data.SecondPercent = RecoilPath.UsableShare(data.SecondPercent);
        _path = new(StartLocalPos, data.MoveDirection, data.MoveDistance, data.MoveDistance2, data.SecondPercent);
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        commonState = CommonState.None;
    }

    public override void PlayByPercent(float percent)
    {
        Transform.LocalPosition = _path.At(percent);
        // The position is set first, so the final step is still applied.
        if (percent >= 1)
            commonState = CommonState.End;
    }

    protected void Fire()
    {
        commonState = CommonState.Active;
        TwoStateModel.Show(Transform, ref state1, ref state2, fired: true);
    }
}
