/*
 * Copies object graphs in two steps: callers first Pair each source with a ready-made copy, then
 * CopyFields fills the copies. As all pairs are known by then, their order does not matter to
 * references between them. CopyFields and CopyOf call each other to descend through nested records
 * and sequences.
 */
namespace Veloria.Engine;

/// <summary>
/// Copies stored fields in depth between paired objects, turning references to one side into the other.
/// </summary>
internal sealed class StateCopier
{
    public const string CopySuffix = "(Clone)";

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(EngineObject Source, EngineObject Copy)> _pairs = [];

    public void Pair(EngineObject source, EngineObject copy)
    {
        _copies.Add(source, copy);
        _pairs.Add((source, copy));
    }

    public void CopyFields()
    {
        foreach (var (source, copy) in _pairs)
            CopyFields(source, copy);
    }

    private void CopyFields(object source, object copy)
    {
        foreach (var field in FieldSchema.Of(source.GetType()))
            field.SetValue(copy, CopyOf(field.GetValue(source)));
    }

    private object? CopyOf(object? value)
    {
        if (value is null or string || FieldSchema.IsFlat(value.GetType()))
            return value;
        if (_copies.TryGetValue(value, out object? known))
            return known;
        // An engine object outside the pairs, such as an asset, stays shared.
        if (value is EngineObject)
            return value;

        var type = value.GetType();
        if (FieldSchema.ElementOf(type) is { } element)
            return value is Array array && FieldSchema.IsFlat(element) ? array.Clone() : CopyElements((IList)value);

        // Recorded before its fields are filled, so that a cycle or second reference finds this
        // same copy.
        object record = _copies[value] = FieldSchema.NewInstance(type);
        CopyFields(value, record);
        return record;
    }

    private IList CopyElements(IList source)
    {
        // Sequences are not recorded: two fields that share one list get a list each.
        var copy = FieldSchema.NewSequence(source.GetType(), source.Count);
        for (int index = 0; index < source.Count; index++)
            copy[index] = CopyOf(source[index]);
        return copy;
    }
}
