using BoneType = VL2.DynamicBoneFactory.DynamicBoneType;

namespace VL2;

// Sideways motion within the rail's frame: the player's steering, its limits, the wind and forced guidance.
public sealed partial class RolePrince
{
    /// <summary>The furthest that the model turns, in degrees.</summary>
    public const float MaxRotateEuler = 60;
    public const float DefaultRoleMoveLimit = 10;
    public const float VehicleMoveLimit = 3.5f;
    public const float PetMoveLimit = 5;

    private const int DefaultGridWidth = 21;

    private bool IsSteered => Input.PointerHeld && !IfWinBeforeFinish;

    /// <summary>The narrowest of the limits in force, from the grid's centre line.</summary>
    private float LaneLimit => MathF.Min(RoleMoveLimit, MathF.Min(
        IfOnVehicle ? VehicleMoveLimit : RoleMoveLimit, currentPet.Exists() ? PetMoveLimit : RoleMoveLimit));

    /// <summary>One frame of steering for a rail offset. Returns the sideways speed before limits and wind.</summary>
    public override float MoveX(float targetX)
    {
        if (!InputController.IfInputEnable || InputController.IfInputPause)
        {
            ResetTurning(0);
            return 0;
        }

        var speed = GetMoveXParam(targetX);
        ResetTurning(Scalar.Clamp(speed * RealRotateSpeed, -MaxRotateEuler, MaxRotateEuler));
        if (MathF.Sign(speed) * GridOffset() <= LaneLimit)
            CloseOn(targetX - BallMoveOffset(), InfluencedByWind(speed));
        return speed;
    }

    /// <summary>A target of exactly 0 is a finger that has just come down, and leaves the role be.</summary>
    public override float GetMoveXParam(float targetX) => targetX == 0 ? 0 : (targetX - BallMoveOffset()) * SlideSpeed;

    public override void ResetTurning(float horizonDegree) => Model.Rotation = Quaternion.MixSpherical(
        Model.Rotation, Quaternion.Euler(0, horizonDegree, 0), m_roleRotationSpeed * Clock.Delta);

    /// <summary>No limit holds against the wind: it can carry a role that nobody steers off the track.</summary>
    public override void ReleaseHandByWind()
    {
        if (m_isHaveWind)
            Slide(m_windData.m_stillWindIntensity);
    }

    public override void FlyMove(Vector2 deltaPos) =>
        Transform.Position += Transform.Right * deltaPos.X + Transform.Up * deltaPos.Y;

    public override void MoveForward() => Transform.Position += Transform.Forward * (SpeedForward * Clock.Delta);

    public override void UpdateForceMove()
    {
        if (forceHorizonData is null || InputController.IfInputEnable)
            return;
        if (forceHorizonData.GetForceHorizonPos(Transform.Position, out var target))
            SetPositionX(target.X);
        else
            ClearForceHorizonData();
    }

    /// <summary>Draws the role towards a place beside the rail, at the height that it has.</summary>
    public void LerpToRailPath(float percent, float offset)
    {
        if (Railway.theRailway?.Transform is not { } rail)
            return;
        var target = rail.Position + rail.Right * offset;
        Transform.Position = Vector3.Mix(Transform.Position, target.WithY(Transform.Position.Y), percent);
    }

    private void SteerOnTrack()
    {
        Steer(IsSteered);
        UpdateForceMove();
    }

    /// <summary>On a path or a rope, an early win does not end the steering. Returns the sideways speed.</summary>
    private float SteerOffTrack()
    {
        if (currentInputType == InputType.Horizen)
            return Steer(Input.PointerHeld);
        FreeStep();
        return 0;
    }

    private float Steer(bool isHeld)
    {
        if (isHeld)
            return MoveX(InputController.InputPercent);
        ResetTurning(0);
        ReleaseHandByWind();
        return 0;
    }

    private void FreeStep()
    {
        if (IsSteered)
            FlyMove(InputController.FreeOffset);
    }

    /// <summary>
    /// Closes on a gap as a role that runs at <paramref name="speed"/> in proportion to the gap does in the frame's time,
    /// so that the same time closes the same share of it at any frame rate. A step of the speed times the frame's length
    /// would close more of it in fewer, longer frames.
    /// </summary>
    private void CloseOn(float gap, float speed)
    {
        float rate = gap == 0 ? 0 : speed / gap;
        float step = rate > 0 ? gap * (1 - MathF.Exp(-rate * Clock.SmoothDelta)) : speed * Clock.SmoothDelta;
        Transform.Position += Transform.Right * step;
    }

    private void Slide(float speed) => Transform.Position += Transform.Right * (speed * Clock.SmoothDelta);

    /// <summary>How far right of its grid's centre line the role is.</summary>
    private float GridOffset()
    {
        if (!currentGrid.Exists())
            return BallMoveOffset();
        var grid = currentGrid.GetComponent<Grid>() ?? CurrentTile?.CurrentGrid ?? LastTile?.CurrentGrid;
        return GridPosition.X - (grid?.m_y ?? DefaultGridWidth) / 2f;
    }

    private float InfluencedByWind(float speed)
    {
        if (!m_isHaveWind || speed == 0)
            return speed;
        if (speed > 0 == m_windData.m_isRightWind)
            return speed * m_windData.m_windIntensity;
        return m_windData.m_windResistance == 0 ? speed : speed / m_windData.m_windResistance;
    }

    private void RaiseWind(WindOpenTrigger.WindData wind) =>
        Mod.Event.FireNow(this, WindOpenEventArgs.Make(wind));

    private void OnWindOpenEventHandler(object? sender, EventArgs e)
    {
        if (e is not WindOpenEventArgs args)
            return;
        (m_isHaveWind, m_windData) = (true, args.m_windData);
        SwitchBonesForRunning();
        Log.Info(nameof(OnWindOpenEventHandler));
    }

    private void OnWindCloseEventHandler(object? sender, EventArgs e)
    {
        if (e is not WindCloseEventArgs)
            return;
        m_isHaveWind = false;
        m_dynamicBoneFactory?.SwitchDynamicBoneType(BoneType.CloseWind);
        Log.Info(nameof(OnWindCloseEventHandler));
    }
}
