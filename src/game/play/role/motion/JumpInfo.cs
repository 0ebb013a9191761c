/*
 * Carries the parameters of one jump, with its two end points held both in world space and in the
 * local space of the given transform.
 */
namespace VL2;

public enum JumpSpeedType { Liner, Sin }

public enum QTEDirection { Left, Right, Center }

/// <summary>Describes a timed jump, in the world and in the space of its grid.</summary>
public sealed class JumpInfo(
    Vector3 bd, Vector3 ed, Vector3 bp, Vector3 ep, float ss, JumpSpeedType jst,
    float tqd, QTEDirection qd, Transform gt, float lt, float st, bool ia)
{
    public Vector3 beginPos = bp, endPos = ep;
    /// <summary>
    /// Converted once, at construction: if the grid moves afterwards, these still mark the same
    /// spots on it, while beginPos and endPos stay put in the world.
    /// </summary>
    public Vector3 groupBeginPos = gt.ToLocalPoint(bp), groupEndPos = gt.ToLocalPoint(ep);
    public Vector3 beginDir = bd, endDir = ed;
    public float targetQteDir = tqd;
    public Transform groupTransform = gt;
    public float speedScaler = ss;
    public JumpSpeedType speedType = jst;
    public QTEDirection qteDir = qd;
    public float limitTime = lt, showTime = st;
    public bool ifAuto = ia;
}
