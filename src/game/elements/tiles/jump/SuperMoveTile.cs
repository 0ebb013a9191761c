namespace VL2;

/// <summary>A tile that slides into its place as the role comes up to it.</summary>
public sealed class SuperMoveTile : BaseTile
{
    /// <summary>World positions that the template sets.</summary>
    public Vector3 SourcePos, TargetPos;

    /// <summary>Added to how far the role is along the world's z from the tile.</summary>
    public float BeginDistance;

    /// <summary>The share of the slide per unit that the role advances.</summary>
    public float SpeedScaler;

    public override bool IfRebirthRecord => false;

    public override void UpdateElement()
    {
        var role = BaseRole.theBall?.Transform.Position ?? BaseRole.BallPosition;
        PlayByPercent(GetPercent(role.Z - Transform.Position.Z + BeginDistance));
    }

    public override float GetPercent(float distance) => Scalar.Clamp(SpeedScaler * distance, -1, 1);

    /// <summary>From the source at -1 to the target at 0, where it stays.</summary>
    public override void PlayByPercent(float percent) =>
        Transform.Position = percent < 0 ? Vector3.Mix(SourcePos, TargetPos, percent + 1) : TargetPos;

    public override void DebugPlay(float distance) => PlayByPercent(GetPercent(distance - TestDistance));
}
