namespace VL2;

/// <summary>A pad that throws the role, then bounces and glows as the role flies on.</summary>
public abstract class BaseJumpTile : BaseTile
{
    /// <summary>A take-off point so far ahead that the pad rests.</summary>
    protected const float Untouched = 10000;

    private const float BounceLength = 2;

    public Transform? state1, state2;

    /// <summary>The local position at rest.</summary>
    protected Vector3 endPos;

    /// <summary>How far along the grid the role was at the last take-off.</summary>
    protected float collidePos = Untouched;

    private Material? jumpMat;

    protected abstract PadLook Look { get; }

    /// <summary>False for a pad that only bounces: its material is left as the template made it.</summary>
    protected virtual bool Glows => true;

    protected float Emission
    {
        get => jumpMat?.GetFloat(MaterialProperty.Emission) ?? 0;
        set => jumpMat?.SetFloat(MaterialProperty.Emission, value);
    }

    protected override void OnPlaced()
    {
        TwoStateModel.Show(Transform, ref state1, ref state2, fired: false);
        jumpMat = Glows ? state1?.GetComponent<MeshRenderer>()?.Material : null;
        Emission = Look.DefaultEmission;
        endPos = StartLocalPos;
        collidePos = Untouched;
    }

    protected override void OnRecycled()
    {
        collidePos = Untouched;
    }

    public override void UpdateElement()
    {
        var distance = RoleGridZ - collidePos;
        PlayByPercent(GetPercent(distance));
        ChangeEmissionByPercent(GetEmissionPercent(distance));
    }

    public override float GetPercent(float distance) => Scalar.Clamp(distance, 0, BounceLength);

    public override void PlayByPercent(float percent)
    {
        var rise = MathF.Max(0, 1 - (percent - 1) * (percent - 1));
        Transform.LocalPosition = endPos + Vector3.Up * (Look.BounceHeight * rise);
    }

    public float GetEmissionPercent(float distance) => Look.GetEmissionPercent(distance);

    public void ChangeEmissionByPercent(float percent)
    {
        if (Look.TryEmission(percent, out var emission))
            Emission = emission;
    }

    /// <summary>Keeps where an arming mark stands, and how far along the parent's z it is from the pad.</summary>
    protected void MeasureMark(Transform? mark, ref Vector3 position, ref float distance)
    {
        if (mark is null)
            return;
        position = mark.Position;
        distance = ParentZ(position) - ParentZ(Position);
    }

    /// <summary>Throws the role, unless it is still rising from an earlier jump.</summary>
    protected bool Launch(
        BaseRole ball, JumpArc arc, BaseRole.JumpType type, bool showTrail = true, bool? goesOn = null,
        bool withSound = true)
    {
        ball.OnTileEnter(this);
        if (!arc.Throw(ball, Transform.Position, type, showTrail, goesOn))
            return false;
        collidePos = RoleGridZ;
        if (withSound)
            PlaySoundEffect();
        return true;
    }
}
