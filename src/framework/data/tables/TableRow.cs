namespace Foundation;

/// <summary>A row whose columns are its settable properties: <see cref="Id"/>, then the rest as declared.</summary>
/// <remarks>
/// The order of the properties is the stored order. An empty text cell is null; a list cell separates its items
/// with "|"; integer columns such as <c>Name</c> and <c>Desc</c> hold text ids.
/// </remarks>
public abstract class TableRow : DataRowBase
{
    public int Id { get; private set; }

    public sealed override int GetId() => Id;

    protected sealed override void ParseRow()
    {
        foreach (var column in TableLayout.Of(GetType()).Columns)
        {
            column.SetValue(this, column.Kind switch
            {
                ColumnKind.Int => ReadInt(),
                ColumnKind.Float => ReadFloat(),
                _ => ReadLocalString(),
            });
        }
    }
}
