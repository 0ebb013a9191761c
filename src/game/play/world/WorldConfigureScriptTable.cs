namespace VL2;

/// <summary>The settings of a level's world.</summary>
public sealed partial class WorldConfigureScriptTable : Asset
{
    // Pending: the fields and members of WorldConfigureScriptTable
}
