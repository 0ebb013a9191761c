using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Veloria.Engine;

/// <summary>A call that content asks for by name, such as a button's click or a clip's event.</summary>
/// <remarks>The method may be private, and takes nothing or one text, number, flag, enumeration or object.</remarks>
public sealed class MethodBinding
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> s_methods = new();

    public Component? Target;
    public string Method = "";
    public string? Argument;

    /// <summary>The method that a name stands for; of overloads, the one that fits having an argument or not.</summary>
    public static MethodInfo? Resolve(Type type, string name, bool hasArgument) =>
        s_methods.GetOrAdd((type, name, hasArgument), static key =>
        {
            const BindingFlags Declared =
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var (type, name, hasArgument) = key;
            return type.GetMethods(Declared)
                    .Where(method =>
                        method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethod)
                    .MinBy(method => method.GetParameters().Length == (hasArgument ? 1 : 0) ? 0 : 1)
                ?? (type.BaseType is { } parent ? Resolve(parent, name, hasArgument) : null);
        });

    /// <summary>Calls a method on every component of an object that has it, and tells whether any had.</summary>
    public static bool Send(SceneObject receiver, string method, string? argument = null)
    {
        using var _ = ScratchList<Component>.Borrow(out var components);
        components.AddRange(receiver.Components);
        bool received = false;
        foreach (var component in components)
            received |= TryCall(component, method, argument, receiver);
        return received;
    }

    /// <param name="sender">Handed to a method that takes an object.</param>
    /// <param name="value">The argument of a binding that has none of its own, such as a slider's new value.</param>
    public void Invoke(SceneObject? sender = null, string? value = null)
    {
        if (Target.Exists() && !TryCall(Target, Method, Argument ?? value, sender))
            EngineLog.Error($"{Target.GetType().Name} has no method '{Method}' to call.", Target);
    }

    private static bool TryCall(Component target, string name, string? argument, SceneObject? sender)
    {
        if (target.IsDestroyed || Resolve(target.GetType(), name, argument is not null) is not { } method)
            return false;
        try
        {
            object?[] arguments =
                method.GetParameters() is [var only] ? [Convert(argument, sender, only.ParameterType)] : [];
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, target);
        }

        return true;
    }

    private static object? Convert(string? argument, SceneObject? sender, Type type) =>
        type == typeof(string) ? argument ?? ""
        : type == typeof(SceneObject) ? sender
        : argument is null ? null
        : type.IsEnum ? Enum.Parse(type, argument)
        : System.Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
}
