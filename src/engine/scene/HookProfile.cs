using System.Collections.Concurrent;
using System.Reflection;

namespace Veloria.Engine;

/// <summary>The hooks that the engine calls in passes over many components; each is a method "On" + its name.</summary>
internal enum Hook
{
    Start,
    PhysicsStep,
    Frame,
    AfterFrame,
    BeforeRender,
    AfterRender,
    ApplicationPause,
    ApplicationQuit,
}

/// <summary>Which hooks a component class overrides, so that it pays for no others, and when its turn comes.</summary>
internal sealed class HookProfile
{
    private static readonly ConcurrentDictionary<Type, HookProfile> s_profiles = new();

    private HookProfile(Type type)
    {
        const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
        var overridden = type.GetMethods(Protected)
            .Where(method => method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        HasStart = overridden.Contains($"On{Hook.Start}");
        Passes = [.. Enum.GetValues<Hook>().Where(hook => hook != Hook.Start && overridden.Contains($"On{hook}"))];
        Order = type.GetCustomAttribute<ExecuteOrderAttribute>(inherit: true)?.Order ?? 0;
        IsEngineClass = type.Assembly == typeof(Component).Assembly;
    }

    public bool HasStart { get; }

    public Hook[] Passes { get; }

    public int Order { get; }

    public bool IsEngineClass { get; }

    public static HookProfile Of(Type type) => s_profiles.GetOrAdd(type, static type => new HookProfile(type));
}
