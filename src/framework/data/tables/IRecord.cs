namespace Foundation;

/// <summary>One row of a data table.</summary>
public interface IRecord
{
    int TheId { get; }

    int GetId();

    /// <summary>Reads the row at <paramref name="position"/> and returns where the next one starts.</summary>
    int Parse(byte[]? bytes, int position);
}
