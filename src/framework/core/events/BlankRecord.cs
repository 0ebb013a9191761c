using System.Linq.Expressions;
using System.Reflection;

namespace Foundation;

/// <summary>
/// Puts the fields of a used <typeparamref name="T"/> back to those of a new one, by a copy from a record made for
/// the purpose. The copy is compiled once for each class, so that recycling neither reflects nor allocates.
/// </summary>
internal static class BlankRecord<T> where T : EventArgs, new()
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly T s_blank = new();

    private static readonly Action<T, T> s_copy = CompileCopy();

    public static void Restore(T record) => s_copy(s_blank, record);

    private static Action<T, T> CompileCopy()
    {
        var from = Expression.Parameter(typeof(T), "blank");
        var to = Expression.Parameter(typeof(T), "record");
        Expression[] copies =
        [
            .. Fields().Select(field => Expression.Assign(Expression.Field(to, field), Expression.Field(from, field))),
            Expression.Empty(),
        ];
        return Expression.Lambda<Action<T, T>>(Expression.Block(typeof(void), copies), from, to).Compile();
    }

    // A readonly field keeps its object for life, and the class empties that in OnRecycle. Any other object would be
    // shared by every record that was recycled, so a blank record holds none but texts.
    private static IEnumerable<FieldInfo> Fields()
    {
        for (var type = typeof(T); type != typeof(EventArgs) && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(DeclaredFields).Where(field => !field.IsInitOnly))
            {
                bool shared = !field.FieldType.IsValueType && field.FieldType != typeof(string);
                if (shared && field.GetValue(s_blank) is not null)
                {
                    throw new InvalidOperationException(
                        $"{typeof(T).Name}.{field.Name} holds an object when blank, which its records would share.");
                }
                yield return field;
            }
        }
    }
}
