namespace VL2;

/// <summary>A recorded way of the role through a level.</summary>
public sealed partial class RolePathTable : Asset
{
    // Pending: the fields and members of RolePathTable
}
