/*
 * Resolves a component name and a property name to an object's member and wraps it in a channel of
 * up to four numbers. Create picks the owner, ForMember finds the member and chooses a conversion
 * by its exact type, and Access supplies the getter and setter that the Of overloads wrap. Names
 * starting with the material prefix go to ForMaterial instead. Reflection is used only while a
 * channel is being made; a name that can't be resolved, or a type without a conversion, gives
 * null.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Veloria.Engine;

/// <summary>Turns the names in a track into a channel that reads and writes without reflection or boxing.</summary>
internal static class ChannelFactory
{
    internal const string MaterialPrefix = "material.";

    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    /// <summary>
    /// Compiled accessors take the owner as an argument, so one pair per field serves every object
    /// that has it.
    /// </summary>
    private static readonly ConcurrentDictionary<FieldInfo, (Delegate Get, Delegate Set)> s_fieldAccessors = [];

    public static Channel? Create(Transform node, string component, string property)
    {
        // An empty component name means the node itself: first the short names below, then any
        // member of its Transform.
        if (component.Length > 0)
        {
            var owner = node.SceneObject.Components.FirstOrDefault(found => IsOfClass(found.GetType(), component));
            return owner is null ? null : ForMember(owner, property);
        }

        // These names are matched with exact case, unlike the member lookup. A material name
        // without a component goes round again with the Renderer as owner.
        return property switch
        {
            "position" => Of(node, (() => node.LocalPosition, value => node.LocalPosition = value)),
            "scale" => Of(node, (() => node.LocalScale, value => node.LocalScale = value)),
            "rotation" => new RotationChannel(node),
            "active" => Of(node, (() => node.SceneObject.IsActive, node.SceneObject.SetActive)),
            _ when property.StartsWith(MaterialPrefix, StringComparison.Ordinal) =>
                Create(node, nameof(Renderer), property),
            _ => ForMember(node, property),
        };
    }

    /// <summary>
    /// Walks up the base classes, so naming a base class also finds a component derived from it.
    /// </summary>
    private static bool IsOfClass(Type? type, string name) =>
        type is not null && (type.Name == name || type.FullName == name || IsOfClass(type.BaseType, name));

    private static Channel? ForMember(Component owner, string name)
    {
        if (name.StartsWith(MaterialPrefix, StringComparison.Ordinal))
            return ForMaterial(owner, name[MaterialPrefix.Length..]);

        MemberInfo? member = FindMember(owner.GetType(), name);
        // An unknown name leaves the type null, which fails every test below, so the member is
        // only used once found.
        Type? type = (member as PropertyInfo)?.PropertyType ?? (member as FieldInfo)?.FieldType;
        if (type == typeof(bool))
            return Of(owner, Access<bool>(owner, member!));
        if (type == typeof(Vector3))
            return Of(owner, Access<Vector3>(owner, member!));
        if (type == typeof(float))
            return Of(owner, Access<float>(owner, member!), value => new(value), value => value.X);
        // Blended values fall between whole numbers and are rounded, not cut off: 2.7 is written
        // as 3.
        if (type == typeof(int))
            return Of(owner, Access<int>(owner, member!), value => new(value), value => (int)MathF.Round(value.X));
        if (type == typeof(Vector2))
            return Of(owner, Access<Vector2>(owner, member!), value => value.AsVector4(), value => value.AsVector2());
        if (type == typeof(Vector4))
            return Of(owner, Access<Vector4>(owner, member!), value => value, value => value);
        return type == typeof(Color)
            ? Of(owner, Access<Color>(owner, member!), color => color.ToVector(), Color.FromVector)
            : null;
    }

    // The owner gets a copy of its material, or everything that shares it would be animated too.
    private static AccessorChannel? ForMaterial(Component owner, string name)
    {
        if (FindMember(owner.GetType(), nameof(Material)) is not PropertyInfo slot)
            return null;

        (Func<Material> get, Action<Material> set) = Access<Material>(owner, slot);
        if (owner is not Renderer)
            set(new(get()));
        // A name the material has no numbers for gives no channel. The accessors fetch the
        // material anew each time, so they follow a replacement.
        return get().GetNumbers(name) is null
            ? null
            : new(owner, () => get().GetNumbers(name) ?? default, value => get().SetNumbers(name, value));
    }

    // Properties go first, since their setters tell the component that it has changed.
    private static MemberInfo? FindMember(Type? type, string name)
    {
        if (type is null)
            return null;
        if (type.GetProperty(name, Members) is { CanRead: true, CanWrite: true } property)
            return property;
        // The name "speed" also finds _speed or m_speed. The base class is searched separately
        // because reflection doesn't return a base's private fields from the derived type.
        return type.GetField(name, Members) ?? type.GetField("_" + name, Members) ?? type.GetField("m_" + name, Members)
            ?? FindMember(type.BaseType, name);
    }

    private static (Func<T> Get, Action<T> Set) Access<T>(Component owner, MemberInfo member)
    {
        if (member is PropertyInfo property)
        {
            // Delegates bound to the owner call the accessors directly, without boxing the value.
            return (property.GetMethod!.CreateDelegate<Func<T>>(owner),
                property.SetMethod!.CreateDelegate<Action<T>>(owner));
        }

        (Delegate get, Delegate set) = s_fieldAccessors.GetOrAdd((FieldInfo)member, Compile<T>);
        // The casts hold because T is the field's own type, and the cache is keyed by field.
        return (() => ((Func<object, T>)get)(owner), value => ((Action<object, T>)set)(owner, value));
    }

    private static (Delegate, Delegate) Compile<T>(FieldInfo field)
    {
        ParameterExpression owner = Expression.Parameter(typeof(object)), value = Expression.Parameter(typeof(T));
        // The owner arrives as a plain object and must be cast to the class that declares the
        // field.
        MemberExpression access = Expression.Field(Expression.Convert(owner, field.DeclaringType!), field);
        return (Expression.Lambda<Func<object, T>>(access, owner).Compile(),
            Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), owner, value).Compile());
    }

    /// <summary>
    /// True is stored as 1 and false as 0; on writing, only values above 0.5 count as true.
    /// </summary>
    private static AccessorChannel Of(Component owner, (Func<bool> Get, Action<bool> Set) access) =>
        Of(owner, access, on => new(on ? 1 : 0), value => value.X > 0.5f);

    private static AccessorChannel Of(Component owner, (Func<Vector3> Get, Action<Vector3> Set) access) =>
        Of(owner, access, value => value.AsVector4(), value => value.AsVector3());

    /// <summary>
    /// Only bool channels are marked as flags, which makes Blend write them at once instead of
    /// fading.
    /// </summary>
    private static AccessorChannel Of<T>(
        Component owner, (Func<T> Get, Action<T> Set) access, Func<T, Vector4> pack, Func<Vector4, T> unpack) =>
        new(owner, () => pack(access.Get()), value => access.Set(unpack(value)), typeof(T) == typeof(bool));
}
