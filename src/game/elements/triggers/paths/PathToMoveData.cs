namespace VL2;

/// <summary>The path of an element that travels by itself, sampled in the world.</summary>
public struct PathToMoveData : IReadWriteBytes
{
    /// <summary>3k + 1 control points of k cubic segments, in the owner's space.</summary>
    public Vector3[] m_positions;

    /// <summary>Samples in each segment.</summary>
    public int m_smooth;

    public Vector3[]? m_bezierPositions;

    /// <summary>One hop, a unit long.</summary>
    public static PathToMoveData DefaultValue =>
        new() { m_positions = [Vector3.Zero, new(0, 1, 0.3f), new(0, 1, 0.7f), Vector3.Forward], m_smooth = 20 };

    /// <summary>Samples the path from where its owner stands, unless there are samples that may stay.</summary>
    public void RefreshBezierPositions(SceneObject target, bool needRefresh)
    {
        if (needRefresh || m_bezierPositions is null or [])
        {
            // No control points make no path, rather than one point at the world's origin.
            m_bezierPositions = m_positions is null or []
                ? []
                : ThreeBezier.GetPathByPositions(BaseElement.GetWorldPointsByLocal(m_positions, target.Transform), m_smooth);
        }
    }

    public void Transfer(ref RecordStream bytes)
    {
        bytes.Field(ref m_positions);
        bytes.Field(ref m_smooth);
        bytes.Field(ref m_bezierPositions);
    }
}
