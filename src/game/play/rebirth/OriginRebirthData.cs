namespace VL2;

/// <summary>The recorded snapshots from which a level resumes at its checkpoints.</summary>
public sealed partial class OriginRebirthData : Asset
{
    // Pending: the fields and members of OriginRebirthData
}
