namespace Veloria.Tests.Tool;

/// <summary>Makes a record of any type in which every field holds a modest value that is not its default.</summary>
internal sealed class SampleRecord(int seed)
{
    // Fits the paths that need 3k + 1 points.
    private const int SequenceLength = 4;

    private readonly Random _random = new(seed);
    private float _along;

    public object? Of(Type type)
    {
        if (type == typeof(float))
            return Number();
        if (type == typeof(int))
            return _random.Next(1, 3);
        if (type == typeof(bool))
            return seed % 2 == 1;
        if (type == typeof(string))
            return "anim01";

        // Each lies ahead of the last, so that a list of them is a path along the track.
        if (type == typeof(Vector3))
            return new Vector3(Number(), Number(), _along += Number());
        if (type == typeof(Quaternion))
            return Quaternion.Euler(0, Number(), 0);
        if (type.IsEnum)
            return Enum.GetValues(type) is var values ? values.GetValue(seed % values.Length) : null;
        if (type.IsPrimitive)
            return Convert.ChangeType(_random.Next(1, 3), type);
        if (FieldSchema.ElementOf(type) is { } item)
        {
            var sequence = FieldSchema.NewSequence(type, SequenceLength);
            for (var i = 0; i < SequenceLength; i++)
                sequence[i] = Of(item);
            return sequence;
        }

        if (type.IsAssignableTo(typeof(EngineObject)))
            return null;
        var record = FieldSchema.NewInstance(type);
        foreach (var field in FieldSchema.Of(type))
            field.SetValue(record, Of(field.FieldType));
        return record;
    }

    private float Number() => _random.Next(2, 16) / 4f;
}
