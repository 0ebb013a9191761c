namespace Veloria.Engine;

/// <summary>Marks a stored field or a table column as holding ids of a table, so that the baker checks them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RowIdAttribute(string table) : Attribute
{
    /// <summary>The name of the table's row class.</summary>
    public string Table => table;
}
