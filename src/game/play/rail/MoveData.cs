namespace VL2;

/// <summary>A straight move that changes speed evenly between two positions and keeps the new speed after.</summary>
public sealed class MoveData
{
    public float Vbegin, Vtarget;
    public Vector3 Pbegin, Ptarget, ForwardDir;

    private float distance, accelerateTime;

    /// <summary>For the stored forms; call <see cref="InitializeData"/> once the fields are filled.</summary>
    public MoveData()
    {
    }

    public MoveData(float vBegin, float vTarget, Vector3 pBegin, Vector3 pTarget, Vector3 forDir)
    {
        (Vbegin, Vtarget, Pbegin, Ptarget, ForwardDir) = (vBegin, vTarget, pBegin, pTarget, forDir);
        InitializeData();
    }

    public float Acceleration { get; set; }

    private float VbeginSqr => Vbegin * Vbegin;

    private float VtargetSqr => Vtarget * Vtarget;

    public static MoveData Steady(float speed, Vector3 from, Vector3 direction) =>
        new(speed, speed, from, from, direction);

    public void InitializeData()
    {
        distance = Vector3.Dot(Ptarget - Pbegin, ForwardDir);
        Acceleration = distance == 0 ? 0 : (VtargetSqr - VbeginSqr) * 0.5f / distance;
        accelerateTime = distance == 0 ? 0 : 2 * distance / (Vbegin + Vtarget);
    }

    public void ReverseDir() => ForwardDir = -ForwardDir;

    /// <summary>True while the speed changes. There is no clock: the time follows from the position.</summary>
    public bool GetNextPos(Vector3 currentPos, float deltaTime, out Vector3 nextPos)
    {
        var travelled = Vector3.Dot(currentPos - Pbegin, ForwardDir);
        if (travelled >= distance || Acceleration == 0)
        {
            nextPos = currentPos + ForwardDir * (Vtarget * deltaTime);
            return false;
        }

        var speed = MathF.Sqrt(MathF.Max(0, 2 * Acceleration * travelled + VbeginSqr));
        var time = (speed - Vbegin) / Acceleration + deltaTime;
        var isChanging = time < accelerateTime;
        nextPos = isChanging
            ? Pbegin + ForwardDir * (Vbegin * time + 0.5f * Acceleration * time * time)
            : Ptarget + ForwardDir * (Vtarget * (time - accelerateTime));
        return isChanging;
    }
}
