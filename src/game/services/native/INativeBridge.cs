namespace VL2;

/// <summary>The platform's side (cloud configuration, consent, feedback), reached by class and method name.</summary>
public interface INativeBridge
{
    /// <summary>The platform's handle of the running application, which some calls take.</summary>
    object? Activity { get; }

    /// <summary>Gives null for a call without a result, and where nobody answers.</summary>
    object? Call(string className, string method, params object?[] arguments);
}

/// <summary>One class of the platform's side.</summary>
internal readonly struct NativeClass(string name)
{
    public static object? Activity => OutsideServices.Instance.Bridge.Activity;

    public void Call(string method, params object?[] arguments) => Ask<object?>(method, null, arguments);

    public T Ask<T>(string method, T unanswered, params object?[] arguments) =>
        OutsideServices.Instance.Bridge.Call(name, method, arguments) is T answer ? answer : unanswered;
}
