using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Veloria.Engine;

/// <summary>Anything with an identity that can be destroyed while references to it are still held.</summary>
public abstract class EngineObject
{
    private static int s_lastInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref s_lastInstanceId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame; until then it exists.</summary>
    public void Destroy() => World.Current.DestroyAtFrameEnd(this);

    /// <summary>Destroys this after some scaled seconds.</summary>
    public void Destroy(float delay) => World.Current.Calls.Add(this, Destroy, delay, interval: null);

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The null-safe test of whether a reference is still alive.</summary>
public static class Liveness
{
    /// <summary>
    /// False for null and for a destroyed engine object, also behind an interface or a type parameter.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this object? target) =>
        target is not (null or EngineObject { IsDestroyed: true });

    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Turns a dead reference into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : class => target.Exists() ? target : null;
}
