using System.Reflection;

namespace Foundation;

/// <summary>What a table cell holds: an <see cref="int"/>, a <see cref="float"/> or a nullable string.</summary>
public enum ColumnKind
{
    Int,
    Float,
    Text,
}

/// <summary>One column of a <see cref="TableRow"/> class.</summary>
public sealed class TableColumn
{
    private readonly PropertyInfo _property;

    internal TableColumn(PropertyInfo property)
    {
        _property = property;
        Kind = property.PropertyType switch
        {
            var type when type == typeof(int) => ColumnKind.Int,
            var type when type == typeof(float) => ColumnKind.Float,
            var type when type == typeof(string) => ColumnKind.Text,
            _ => throw new NotSupportedException($"Column {Name} is not an int, a float or a text."),
        };
    }

    public string Name => _property.Name;

    public ColumnKind Kind { get; }

    public object? GetValue(IRecord row) => _property.GetValue(row);

    internal void SetValue(TableRow row, object? value) => _property.SetValue(row, value);
}
