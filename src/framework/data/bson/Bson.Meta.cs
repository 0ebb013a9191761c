/*
 * Finds by reflection which members, element types and dictionary value types a type has, and
 * keeps the answers for encoding and decoding. The writer asks AddPropertyMetas for the members to
 * store; the reader asks AddArrayMeta and AddObjectMeta, and the latter builds its name table from
 * the same member list. Each lookup fills its cache on a miss, and Clear empties all three. The
 * caches are plain dictionaries without a lock, so one thread at a time may use them.
 */
using System.Reflection;

namespace Foundation;

// A revive decodes thousands of records in one frame, so each type is inspected only once.
public static partial class Bson
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    private const string IndexerName = "Item";

    private static readonly Dictionary<Type, PropertyMeta[]> _propertyMetas = [];
    private static readonly Dictionary<Type, ArrayMeta> _arrayMetas = [];
    private static readonly Dictionary<Type, ObjectMeta> _objectMetas = [];

    /// <summary>Public properties, then public fields, each in declaration order.</summary>
    private static PropertyMeta[] AddPropertyMetas(Type type)
    {
        if (_propertyMetas.TryGetValue(type, out var members))
            return members;
        // Reflection promises no order, so sorting by token keeps the member order, and with it
        // the written bytes, steady. A property named Item is left out even if it takes no index.
        var properties = type.GetProperties(PublicInstance)
            .Where(property => property.Name != IndexerName && property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new PropertyMeta(property, IsField: false, property.PropertyType));
        var fields = type.GetFields(PublicInstance)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new PropertyMeta(field, IsField: true, field.FieldType));
        return _propertyMetas[type] = [.. properties, .. fields];
    }

    /// <summary>
    /// For an array of int the item type is null, as arrays show no public indexer; for a generic
    /// list of int it is int.
    /// </summary>
    private static ArrayMeta AddArrayMeta(Type type) => _arrayMetas.TryGetValue(type, out var meta)
        ? meta
        : _arrayMetas[type] = new(IndexedType(type, typeof(int)), type.IsArray, type.IsAssignableTo(typeof(IList)));

    /// <summary>
    /// Names are matched by exact case, and two members sharing a name make ToDictionary throw.
    /// </summary>
    private static ObjectMeta AddObjectMeta(Type type) => _objectMetas.TryGetValue(type, out var meta)
        ? meta
        : _objectMetas[type] = new(IndexedType(type, typeof(string)), type.IsAssignableTo(typeof(IDictionary)),
            AddPropertyMetas(type).ToDictionary(member => member.Info.Name));

    /// <summary>What the type's indexer yields; plain object if it takes another key, null if it has none.</summary>
    private static Type? IndexedType(Type type, Type key) => type.GetProperties(PublicInstance)
        .Where(property => property.Name == IndexerName && property.GetIndexParameters().Length == 1)
        .Select(indexer => indexer.GetIndexParameters()[0].ParameterType == key ? indexer.PropertyType : typeof(object))
        .LastOrDefault();

    private readonly record struct PropertyMeta(MemberInfo Info, bool IsField, Type Type)
    {
        /// <summary>The value to store; null for a property that could not be read back.</summary>
        public object? Get(object owner) => Info switch
        {
            FieldInfo field => field.GetValue(owner),
            PropertyInfo { CanRead: true, CanWrite: true } property => property.GetValue(owner),
            _ => null,
        };

        /// <summary>
        /// A struct owner arrives boxed, so the change lands in that box. A property without a
        /// setter is passed over silently.
        /// </summary>
        public void Set(object owner, object? value)
        {
            if (IsField)
                ((FieldInfo)Info).SetValue(owner, value);
            else if (Info is PropertyInfo { CanWrite: true } property)
                property.SetValue(owner, value);
        }
    }

    private readonly record struct ArrayMeta(Type? ItemType, bool IsArray, bool IsList);

    private readonly record struct ObjectMeta(Type? ElemType, bool IsDict, Dictionary<string, PropertyMeta> Properties);
}
