namespace VL2;

/// <summary>A recorded way through a level, along which the role is led as an aid to authors.</summary>
public sealed class RolePathTable : Asset
{
    public List<RolePathNode> PathData = [];

    /// <summary>Whether the way doubles back along z at a node.</summary>
    public bool TurnsBackAt(int index)
    {
        if (index <= 0 || index >= PathData.Count - 1)
            return false;
        var z = PathData[index].Position.Z;
        return (z - PathData[index - 1].Position.Z) * (z - PathData[index + 1].Position.Z) > 0;
    }
}

/// <summary>A point of a recorded way, with the model's rotation there.</summary>
public sealed class RolePathNode
{
    public Vector3 Position;
    public Quaternion PartRotation;

    public RolePathNode()
    {
    }

    public RolePathNode(Transform node) => Position = node.Position;
}
