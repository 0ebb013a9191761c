using VL2;

namespace User.PathGuide;

/// <summary>An author's aid: turns a stretch of a recorded role path into a few guide points just above it.</summary>
public sealed class PathGuideMaker : Component
{
    public RolePathTable? mRolePathTable;

    /// <summary>The first and the last node of the stretch.</summary>
    public int mStartIndex, mEndIndex;

    /// <summary>Adds the offset without turning it with the node.</summary>
    public bool mIgnoreRotate = true;

    public Vector3 mOffset = new(0, 0.5f, 0);
    public float mHandleRadius = 0.5f;

    /// <summary>One point in so many is kept, and the last.</summary>
    public int mSmooth = 10;

    public PathGuideMakerData GetPathGuideMakerData()
    {
        if (mRolePathTable?.PathData is not { } nodes || mStartIndex < 0 || mStartIndex >= mEndIndex
            || mEndIndex >= nodes.Count)
            return default;

        int count = mEndIndex - mStartIndex + 1;
        int stride = Math.Max(mSmooth, 1);
        Vector3[] points =
        [
            .. Enumerable.Range(0, count / stride).Select(i => Above(nodes[mStartIndex + i * stride])),
            Above(nodes[mEndIndex]),
        ];
        Log.Info($"get count ={count} , copy count ={points.Length}");
        return new() { mPos = points };
    }

    /// <summary>Draws the path, with the stretch in red.</summary>
    public void OnDrawGizmos()
    {
        var nodes = mRolePathTable?.PathData ?? [];
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            bool isInStretch = mStartIndex >= 0 && i >= mStartIndex && i < mEndIndex;
            DebugDraw.Line(nodes[i].Position, nodes[i + 1].Position, isInStretch ? Color.Red : Color.Yellow);
        }
    }

    private Vector3 Above(RolePathNode node) => node.Position + (mIgnoreRotate ? mOffset : node.PartRotation * mOffset);
}

/// <summary>The points of a path guide; null when the stretch was not usable.</summary>
public struct PathGuideMakerData
{
    public Vector3[]? mPos;
}
