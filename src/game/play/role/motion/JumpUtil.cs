namespace VL2;

/// <summary>The arc of one jump: a parabola over the distance travelled, which goes on down past its end.</summary>
public sealed class JumpUtil
{
    private float jumpDistance;

    public JumpUtil(Vector3 beginPos, Vector3 endPos, Vector3 jumpNormal, float maxHeight, float jumpBeginY) =>
        SetJumpInfo(beginPos, endPos, jumpNormal, maxHeight, jumpBeginY);

    public Vector3 BeginPos { get; private set; }

    public Vector3 EndPos { get; private set; }

    /// <summary>The direction along which progress is measured.</summary>
    public Vector3 JumpNormal { get; private set; }

    public float MaxHeight { get; private set; }

    /// <summary>The role's height at take-off, which need not be that of <see cref="BeginPos"/>.</summary>
    public float JumpBeginY { get; private set; }

    public void SetJumpInfo(Vector3 beginPos, Vector3 endPos, Vector3 jumpForward, float maxHeight, float jumpBeginY)
    {
        (BeginPos, EndPos, JumpNormal, MaxHeight, JumpBeginY) = (beginPos, endPos, jumpForward, maxHeight, jumpBeginY);
        jumpDistance = GetDeltaZ(endPos);
    }

    public float GetDeltaZ(Vector3 pos) => Vector3.Dot(pos - BeginPos, JumpNormal);

    /// <summary>Not clamped. A jump of no length is over at once.</summary>
    public float GetPercentByPosZ(Vector3 pos) => jumpDistance == 0 ? 1 : GetDeltaZ(pos) / jumpDistance;

    public float GetDeltaHeightByPercent(float percent) => 4 * MaxHeight * percent * (1 - percent);

    public float GetHeightByPosZ(Vector3 pos, out float percent)
    {
        percent = MathF.Max(0, GetPercentByPosZ(pos));
        return JumpBeginY + GetDeltaHeightByPercent(percent);
    }
}
