/*
 * Looks up types across the loaded assemblies and walks dotted field paths such as "a.b" by
 * reflection. FindField is the base of the field methods: it also reaches private fields of base
 * classes. GetFieldInfoFromPath follows declared field types, whereas GetFieldValue and
 * GetParentObject start from the object's runtime type. Two dictionaries keep earlier results, one
 * for types by name and one for fields by source object and path.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Foundation;

/// <summary>Finds types by name, and fields by name or by a dotted path.</summary>
public static partial class ReflectionUtility
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<string, Type> cachedTypes = [];

    /// <summary>
    /// The source counts by identity, so two equal objects have separate entries. A null field
    /// records that the path leads nowhere.
    /// </summary>
    private static readonly Dictionary<KeyValuePair<object?, string>, FieldInfo?> fieldInfoFromPaths =
        new(KeyValuePairComparer.Default);

    /// <summary>The assemblies loaded now. They load on demand, so a list made earlier would lack some.</summary>
    public static Assembly[] AllAssemblies => AppDomain.CurrentDomain.GetAssemblies();

    public static Type[] AllTypes => [.. AllAssemblies.SelectMany(LoadableTypes)];

    public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

    /// <summary>The type's full name, followed by a point and the name when there is one.</summary>
    [return: NotNullIfNotNull(nameof(type))]
    public static string? GetFullName(Type? type, string? name)
    {
        if (type is null)
        {
            Log.Warning("Type is invalid.");
            return null;
        }
        // FullName is null for some types, such as a generic type parameter.
        var typeName = type.FullName ?? type.Name;
        return string.IsNullOrEmpty(name) ? typeName : $"{typeName}.{name}";
    }

    public static Type? GetType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            Log.Warning("Type name is invalid.");
            return null;
        }
        if (cachedTypes.TryGetValue(typeName, out var type))
            return type;
        // Type.GetType searches only this assembly and the core library for a name without an
        // assembly, hence the second search.
        type = Type.GetType(typeName)
            ?? AllAssemblies.Select(assembly => assembly.GetType(typeName)).OfType<Type>().FirstOrDefault();
        // A miss is not stored, as an assembly loaded later may hold the type.
        if (type is not null)
            cachedTypes[typeName] = type;
        return type;
    }

    /// <summary>"m_moveSpeed" becomes "move Speed".</summary>
    public static string FieldNameForDisplay(string? fieldName) =>
        WordStart().Replace(FieldPrefix().Replace(fieldName ?? "", ""), " $1").TrimStart();

    public static FieldInfo? GetFieldInfoFromPath(object source, string path)
    {
        if (fieldInfoFromPaths.TryGetValue(new(source, path), out var field))
            return field;
        var type = source.GetType();
        foreach (var name in path.Split('.'))
        {
            field = FindField(type, name);
            // The null is stored below, so a wrong path is not walked again.
            if (field is null)
                break;
            type = field.FieldType;
        }
        return fieldInfoFromPaths[new(source, path)] = field;
    }

    public static object? GetFieldValue(object? source, string name) =>
        FindField(source?.GetType(), name)?.GetValue(source);

    /// <summary>The value at the path. The type ends as that of the last field, or null for a wrong path.</summary>
    public static object? GetFieldValueFromPath(object? source, ref Type? baseType, string path)
    {
        foreach (var name in path.Split('.'))
        {
            baseType = FindField(baseType, name)?.FieldType;
            if (baseType is null)
                return null;
            // A null on the way does not stop the walk: for "a.b" with a null in a, the result is
            // null but the type still becomes that of b.
            source = GetFieldValue(source, name);
        }
        return source;
    }

    /// <summary>The object that holds the last field of the path.</summary>
    public static object? GetParentObject(string path, object? obj)
    {
        foreach (var name in path.Split('.').SkipLast(1))
        {
            // For "a.b.c" this ends at the object in b. A name without a field is passed over and
            // keeps the object reached so far.
            if (FindField(obj?.GetType(), name) is { } field)
                obj = field.GetValue(obj);
        }
        return obj;
    }

    /// <summary><c>x => x.a.b</c> becomes "a.b".</summary>
    public static string GetFieldPath<TType, TValue>(Expression<Func<TType, TValue>> expression)
    {
        // When TValue is object, a field of a value type arrives wrapped in a conversion, which
        // would hide the member access.
        var body = expression.Body is UnaryExpression { NodeType: ExpressionType.Convert } conversion
            ? conversion.Operand
            : expression.Body;
        // The expression nests from the last member to the first; the stack turns the order round.
        // A body that is no member access gives "".
        var names = new Stack<string>();
        for (var access = body as MemberExpression; access is not null; access = access.Expression as MemberExpression)
            names.Push(access.Member.Name);
        return string.Join('.', names);
    }

    /// <summary>
    /// GetField omits the private fields of base types, so each base is asked in turn. The most
    /// derived field of a name wins.
    /// </summary>
    private static FieldInfo? FindField(Type? type, string name) =>
        type is null ? null : type.GetField(name, InstanceFields) ?? FindField(type.BaseType, name);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            // Types has null in place of each type that failed to load; OfType drops those.
            return partly.Types.OfType<Type>();
        }
    }

    [GeneratedRegex("^(m_|_)")]
    private static partial Regex FieldPrefix();

    /// <summary>
    /// A capital starts a word after a small letter or before one: "maxHPValue" becomes "max HP
    /// Value".
    /// </summary>
    [GeneratedRegex("((?<=[a-z])[A-Z]|[A-Z](?=[a-z]))")]
    private static partial Regex WordStart();
}
