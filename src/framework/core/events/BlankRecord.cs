using System.Linq.Expressions;
using System.Reflection;

namespace Foundation;

/// <summary>
/// Puts the fields of a used <typeparamref name="T"/> back to those of a new one, by a copy from a record made for
/// the purpose. The copy is compiled once for each class, so that recycling neither reflects nor allocates.
/// </summary>
internal static class BlankRecord<T> where T : EventArgs, new()
{
    private static readonly T s_blank = new();

    private static readonly Action<T, T> s_copy = CompileCopy();

    public static void Restore(T record) => s_copy(s_blank, record);

    private static Action<T, T> CompileCopy()
    {
        var from = Expression.Parameter(typeof(T), "blank");
        var to = Expression.Parameter(typeof(T), "record");
        var copies = Fields().Select(field =>
            (Expression)Expression.Assign(Expression.Field(to, field), Expression.Field(from, field)));
        return Expression.Lambda<Action<T, T>>(Expression.Block(typeof(void), copies.Append(Expression.Empty())), from, to)
            .Compile();
    }

    // A readonly field keeps its object for life, and the class empties that in OnRecycle. Any other object would be
    // shared by every record that was recycled, so a blank record holds none but texts.
    private static IEnumerable<FieldInfo> Fields()
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = typeof(T); type != typeof(EventArgs) && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(declared))
            {
                if (field.IsInitOnly)
                    continue;
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string) && field.GetValue(s_blank) is not null)
                {
                    throw new InvalidOperationException(
                        $"{typeof(T).Name}.{field.Name} holds an object when blank, which recycled records would share.");
                }
                yield return field;
            }
        }
    }
}
